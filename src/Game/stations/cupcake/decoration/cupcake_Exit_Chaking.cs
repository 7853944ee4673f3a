using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On every placed candy and cone: when the cupcake's area leaves it while it is carried, it counts as off the
/// cupcake and goes on release. Coming back onto the cupcake before letting go counts again, so a child who
/// wobbles over the edge keeps it.
/// </summary>
public sealed class cupcake_Exit_Chaking : Component
{
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("cupcake") && Carrier() is { } carry)
        {
            carry.insideToping = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("cupcake") && Carrier() is { isMouseDown: true } carry)
        {
            carry.insideToping = true;
        }
    }

    private CarriedTopping? Carrier() =>
        cupcake_decoration_controler_script._inst?.Holding is { } placing && ReferenceEquals(placing.lastObject, GameObject) ? placing.Carry : null;
}
