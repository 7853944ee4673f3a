using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On every placed candy, candle and topper: when the cake's area (or the toppers' area) leaves it while it is
/// dragged, the item counts as off the cake and is removed on release. Coming back onto the cake before letting go
/// counts again, so a child who wobbles over the edge does not lose the item.
/// </summary>
public sealed class Exit_Chaking : Component
{
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsPlacingArea(other) && toping_placing._instance is { } placing)
        {
            placing.insideToping = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsPlacingArea(other) && toping_placing._instance is { isMouseDown: true } placing && placing.lastObject == GameObject)
        {
            placing.insideToping = true;
        }
    }

    private static bool IsPlacingArea(Collider2D other) => other.GameObject.Name is "cake" or "deco2_obj";
}
