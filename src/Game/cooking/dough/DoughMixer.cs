using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The dough table's mixer ("blender_machine"): it takes the bowl once ("Bowl"), holds it under the beater and
/// runs the station's own mixing (<see cref="Mix"/>). Anything else dropped on it does nothing.
/// </summary>
public abstract class DoughMixer : Component
{
    public const string ObjectName = "blender_machine";

    public GameObject? All_item_in_Bowl;
    public GameObject? Bowl_Mixture_Anim;
    public GameObject? Beater;
    public GameObject? Final_Layer_Mixture;
    public GameObject? Hand_Bowl;
    public GameObject? Next_Btn;
    public TimeFilledBar? Bar;
    public AudioSource? Mixture_s;

    private bool _mixed;

    /// <summary>Whether the mixing is running (and the table hums).</summary>
    protected abstract bool Mixing { get; set; }

    protected override void Start() => Mixing = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_mixed || GameObject.Name != ObjectName || other.GameObject.Name != DonutDoughLayout.BowlName)
        {
            return;
        }

        _mixed = true;
        TriggerAreas.Set(GameObject, false);
        TriggerAreas.Set(other.GameObject, false);
        Destroy(other.GameObject.GetComponent<DragBase>());
        other.GameObject.Transform.SetParent(Transform);
        other.GameObject.Transform.LocalPosition = DonutDoughLayout.BowlOnMixer;
        HintHands.Show(Hand_Bowl, false);
        StartCoroutine(Mix(other.GameObject));
    }

    /// <summary>The station's mixing, from the moment the bowl sits under the beater.</summary>
    protected abstract IEnumerator Mix(GameObject bowl);

    /// <summary>Shows the bar and starts it filling; the table hums until the bar is full or the mixing stops.</summary>
    protected void StartBar()
    {
        if (Bar.Alive() is { } bar)
        {
            bar.loading_Bar.Alive()?.SetActive(true);
            bar.Filling = true;
            bar.Filled += () => Mixing = false;
        }

        Mixing = true;
        HapticLoop.Start(this, () => Mixing && Bar.Alive() is { Filling: true });
    }

    /// <summary>Switches a picture's own animation on or off.</summary>
    protected static void SetAnimating(GameObject? go, bool on)
    {
        if (go.Alive()?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
