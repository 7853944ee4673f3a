using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>How every cake scene opens: the pink kitchen behind it, a pink clear colour where the kitchen ends.</summary>
internal static class CakeKitchen
{
    public static readonly Color Background = Color.FromHex("#FFE3EC");

    public static StationOpening Opening(IEnumerable<string> pictures, string backdrop = "cake_kitchen", string backdropName = "Kitchen", bool keepWidthInView = true, System.Numerics.Vector2? homeAt = null) => new()
    {
        HomeAt = homeAt,
        Pictures = pictures,
        Backdrop = backdrop,
        BackdropName = backdropName,
        Background = Background,
        KeepWidthInView = keepWidthInView,
    };
}
