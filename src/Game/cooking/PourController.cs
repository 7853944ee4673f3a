using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The part of a station controller that pours: <c>till_check</c> is armed when an item is placed on its target
/// (<see cref="PourHolder"/>) and cleared when that item's pour begins; <c>till_indication</c> is the tilt hint.
/// A controller derives from this and starts its own pour sequences in <see cref="StartPour"/>; each sequence
/// should open with <c>yield return PourBegins();</c>.
/// </summary>
public abstract class PourController : Component, IPourController
{
    public bool till_check;
    public GameObject? till_indication;

    bool IPourController.till_check
    {
        get => till_check;
        set => till_check = value;
    }

    GameObject? IPourController.till_indication => till_indication;

    public abstract bool StartPour(string pour);

    /// <summary>The shared opening of every pour sequence: a short wait, then disarm and hide the tilt hint.</summary>
    protected IEnumerator PourBegins() => Begins(this);

    /// <summary>The opening of a pour sequence for any pouring controller.</summary>
    public static IEnumerator Begins(IPourController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        yield return new WaitForSeconds(0.01f);
        controller.till_check = false;
        controller.till_indication.Alive()?.SetActive(false);
    }

    /// <summary>The controller, or null when it is a scene object that has gone.</summary>
    public static IPourController? Live(IPourController? controller) =>
        controller is EngineObject { IsDestroyed: true } ? null : controller;
}
