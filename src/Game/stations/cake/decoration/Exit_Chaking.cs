using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On every placed candy, candle and topper: the cake's area (or the toppers' area) leaving it while it is dragged
/// counts it as off the cake (see <see cref="OffFoodWatch"/>).
/// </summary>
public sealed class Exit_Chaking : OffFoodWatch
{
    protected override bool IsFood(Collider2D other) => other.GameObject.Name is "cake" or "deco2_obj";

    protected override CarriedTopping? Carrier => toping_placing._instance?.Carry;
}
