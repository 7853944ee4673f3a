using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On each candy of a donut-family decoration table: leaving the donut's area while carried marks it as off the
/// donut, so it goes on release; coming back while still carried puts it on again.
/// </summary>
public abstract class DonutTableCandy : Component
{
    /// <summary>The tag of the donut's press area.</summary>
    public const string DonutTag = "Donut_Main";

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(DonutTag) && Carrier() is { } carry)
        {
            carry.insideToping = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(DonutTag) && Carrier() is { isMouseDown: true } carry)
        {
            carry.insideToping = true;
        }
    }

    private CarriedTopping? Carrier() =>
        DonutToppingTable.Live is { } table && ReferenceEquals(table.Carry.lastObject, GameObject) ? table.Carry : null;
}
