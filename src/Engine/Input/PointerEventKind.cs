/*
 * Kinds that InputState queues and PointerRouter handles in arrival order.
 */
namespace SprinkleStreet.Engine;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
