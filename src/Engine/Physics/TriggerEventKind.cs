/*
 * Tells whether a contact began, went on or ended this frame, which picks the callback.
 */
namespace SprinkleStreet.Engine;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
