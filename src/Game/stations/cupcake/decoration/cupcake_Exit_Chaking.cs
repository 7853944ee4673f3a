using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On every placed candy and cone: the cupcake's area leaving it while it is carried counts it as off the cupcake
/// (see <see cref="OffFoodWatch"/>).
/// </summary>
public sealed class cupcake_Exit_Chaking : OffFoodWatch
{
    protected override bool IsFood(Collider2D other) => other.GameObject.CompareTag("cupcake");

    protected override CarriedTopping? Carrier => cupcake_decoration_controler_script._inst?.Holding?.Carry;
}
