namespace SprinkleStreet.Game;

/// <summary>A tool pushed about inside its rectangle (<see cref="ClampedDrag"/>); it stays where it is let go.</summary>
public sealed class Drag_Generic : ClampedDrag
{
}
