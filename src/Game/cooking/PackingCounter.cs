using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Where <see cref="Item_Dragable"/> finds the live parcel controller.</summary>
public static class PackingCounter
{
    /// <summary>The drop that completes the parcel and shows the next button.</summary>
    public const int FullCount = 7;

    public static readonly RunSlot<IPackingCounter?> Controller = new();
}
