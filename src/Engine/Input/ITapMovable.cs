namespace SprinkleStreet.Engine;

/// <summary>
/// A component whose object may be carried by two taps when <see cref="InputState.TapMoves"/> is on: a tap on it
/// picks it up, a tap elsewhere carries it there as a short drag, a tap on it again puts it back. It gets the same
/// press, drag and release notifications as in a drag by the finger, so its drop rules stay its own.
/// </summary>
public interface ITapMovable
{
    /// <summary>Whether a tap picks the object up now; a tool worked by holding or rubbing says no and keeps its drag.</summary>
    bool MovesByTap { get; }

    /// <summary>Told when the object is picked up by a tap (true) and when it is let go again (false).</summary>
    void TapPicked(bool picked);
}
