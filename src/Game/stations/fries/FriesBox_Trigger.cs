using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The area over the fries box: while the stick being dragged is inside it, the dispenser keeps the stick when
/// the finger lets go; it is cleared again the moment the stick leaves.
/// </summary>
public sealed class FriesBox_Trigger : Component
{
    protected override void OnTriggerEnter2D(Collider2D other) => Mark(other, inside: true);

    protected override void OnTriggerStay2D(Collider2D other) => Mark(other, inside: true);

    protected override void OnTriggerExit2D(Collider2D other) => Mark(other, inside: false);

    private static void Mark(Collider2D other, bool inside)
    {
        if (items_Generator._inst.Alive() is not { } generator || !ReferenceEquals(other.GameObject, generator.lastObject))
        {
            return;
        }

        // Only the stick still held counts; a stick already kept or let go changes nothing.
        if (!inside || generator.isMouseDown)
        {
            items_Generator.insideToping = inside;
        }
    }
}
