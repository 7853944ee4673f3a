using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The part of a station controller that pours: <c>till_check</c> is armed when an item is placed on its target
/// (<see cref="PourHolder"/>) and cleared when that item's pour begins; <c>till_indication</c> is the tilt hint.
/// A controller derives from this and starts its own pour sequences in <see cref="StartPour"/>; each sequence
/// should open with <c>yield return PourBegins();</c>.
/// </summary>
public abstract class PourController : Component
{
    public bool till_check;
    public GameObject? till_indication;

    /// <summary>Starts the pour sequence for the pour named in a <see cref="PourRule"/>; false for an unknown name.</summary>
    public abstract bool StartPour(string pour);

    /// <summary>The shared opening of every pour sequence: a short wait, then disarm and hide the tilt hint.</summary>
    protected IEnumerator PourBegins()
    {
        yield return new WaitForSeconds(0.01f);
        till_check = false;
        till_indication.Alive()?.SetActive(false);
    }
}
