using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A pourable item (milk pack, sugar jar, flour spoon...). Dragged onto the object named <c>_Col_Game_Object</c>
/// it is taken over: its drag goes, it rests at (<c>x_pos</c>, <c>y_pos</c>) turned on its side, its hint hand
/// hides, and the controller is armed to pour. It then pours by tilt (<see cref="TiltPour"/>, beside it) or by a
/// tap on it (<see cref="PourByTap"/>), whichever comes first; either starts the pour once.
/// <code>
/// var holder = milk.AddComponent&lt;PourHolder&gt;();
/// holder._Game_Object = "milk_pack"; holder._Col_Game_Object = "bowl";
/// holder.Controller = controller; holder.Rules = PourRule.Donut; holder.EnableTiltOnPlacement = true;
/// </code>
/// </summary>
public sealed class PourHolder : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Hand;
    public float x_pos;
    public float y_pos;

    /// <summary>Placed and waiting to pour (a tap pours now).</summary>
    public bool down_btn;

    /// <summary>The scene's pouring controller.</summary>
    public IPourController? Controller;

    /// <summary>Which pour each item name starts (by tap or by tilt).</summary>
    public PourRule[] Rules = PourRule.Donut;

    /// <summary>Switch the tilt component on at placement (it starts off in the donut scenes).</summary>
    public bool EnableTiltOnPlacement;

    /// <summary>Whether a tap on the placed item pours it.</summary>
    public bool PourByTap = true;

    /// <summary>The angle the item rests at on its target: past every threshold, so an armed tilt pours at once.</summary>
    public const float RestAngle = 90f;

    private bool _placed;

    /// <summary>True from the placement on.</summary>
    public bool Placed => _placed;

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Place(other.GameObject));

    private IEnumerator Place(GameObject other)
    {
        yield return new WaitForSeconds(0.01f);
        if (_placed || other == null || GameObject.Name != _Game_Object || other.Name != _Col_Game_Object)
        {
            yield break;
        }

        _placed = true;
        Destroy(GetComponent<DragBase>());
        Transform.LocalPosition = new Vector3(x_pos, y_pos, 0f);
        Hand.Alive()?.SetActive(false);
        Transform.EulerAngles = new Vector3(0f, 0f, RestAngle);
        if (GetComponent<TiltPour>() is { } tilt)
        {
            if (EnableTiltOnPlacement)
            {
                tilt.Enabled = true;
            }

            tilt.Arm();
        }

        if (PourController.Live(Controller) is { } controller)
        {
            controller.till_check = true;
        }

        down_btn = true;
    }

    // A quick child may carry the item over while it is still sliding in, before the step that brought it shows
    // its hand: once placed, the hand stays away (checked after the frame's sequences, so it is never drawn).
    protected override void LateUpdate()
    {
        if (_placed && Hand.Alive() is { ActiveSelf: true } hand)
        {
            hand.SetActive(false);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!PourByTap || !down_btn)
        {
            return;
        }

        down_btn = false;
        TriggerAreas.Set(GameObject, false);
        GetComponent<TiltPour>().Alive()?.Disarm();
        if (RuleFor(Rules, GameObject.Name) is { } rule)
        {
            PourController.Live(Controller)?.StartPour(rule.Pour);
        }
    }

    /// <summary>The rule for an item name, or null.</summary>
    public static PourRule? RuleFor(PourRule[] rules, string item)
    {
        ArgumentNullException.ThrowIfNull(rules);
        foreach (var rule in rules)
        {
            if (rule.Item == item)
            {
                return rule;
            }
        }

        return null;
    }
}
