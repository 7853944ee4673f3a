using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A station controller that pours: armed (<see cref="till_check"/>) when an item is placed, disarmed when that
/// item's pour begins, with its tilt hint (<see cref="till_indication"/>). Derive from <see cref="PourController"/>,
/// or, for a controller that already has a base (<see cref="StationController{TSelf}"/>), implement this and open
/// each pour sequence with <c>yield return PourController.Begins(this);</c>.
/// </summary>
public interface IPourController
{
    bool till_check { get; set; }

    GameObject? till_indication { get; }

    /// <summary>Starts the pour sequence named in a <see cref="PourRule"/>; false for an unknown name.</summary>
    bool StartPour(string pour);
}
