using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On every topping put on a food by the finger: when the food's area leaves the carried topping, it counts as off
/// the food and goes on release. Coming back onto the food before letting go counts again, so a child who wobbles
/// over the edge keeps it. The cake's and the cupcake's toppings say which areas are the food and who carries them.
/// </summary>
public abstract class OffFoodWatch : Component
{
    /// <summary>Whether <paramref name="other"/> is an area of the food.</summary>
    protected abstract bool IsFood(Collider2D other);

    /// <summary>The carry of the placing component that spawned toppings last.</summary>
    protected abstract CarriedTopping? Carrier { get; }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsFood(other) && Mine() is { } carry)
        {
            carry.insideToping = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFood(other) && Mine() is { isMouseDown: true } carry)
        {
            carry.insideToping = true;
        }
    }

    // Only the topping in the finger counts: the ones already placed have no area left to leave with.
    private CarriedTopping? Mine() => Carrier is { } carry && ReferenceEquals(carry.lastObject, GameObject) ? carry : null;
}
