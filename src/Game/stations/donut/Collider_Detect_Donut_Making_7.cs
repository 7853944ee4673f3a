using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>On each candy: leaving the donut's area while carried marks it as off the donut, so it goes on release.</summary>
public sealed class Collider_Detect_Donut_Making_7 : Component
{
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
        Donut_Making_7_Main._inst is { } main && ReferenceEquals(main.Carry.lastObject, GameObject) ? main.Carry : null;
}
