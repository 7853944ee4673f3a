/*
 * Takes the bowl from the finger to the whisk and runs the mixing. The bowl counts as carried
 * while it has a cupcake_Drag, which the controller's After_Fruite adds and the blender contact
 * here removes. That contact settles the bowl and starts Mix, which after a pause sets is_Mixing
 * and later reveals the next button. Update fills the bar while is_Mixing holds and clears the
 * flag once the bar is full.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The bowl's last step: carried onto the blender it settles under the whisk, the blender comes forward and mixes
/// the batter while its bar fills; the next button comes while the bar still fills.
/// </summary>
public sealed class cupcake_griding : Component
{
    public GameObject? thisGameObject;
    public GameObject? otherGameObect;
    public GameObject? second_object;
    public GameObject? roller;
    public GameObject? egg;
    public GameObject? egg1;
    public GameObject? layer;
    public AudioSource? win_sound;
    public GameObject? loading_Back;
    public Image? loading_Image;

    private bool is_Mixing;

    /// <summary>The blender runs and its bar fills.</summary>
    public bool Mixing => is_Mixing;

    private static cupcake_mixing_controler? Controller => cupcake_mixing_controler.Instance;

    /// <summary>
    /// Before the last pour the bowl has no cupcake_Drag, so presses and contacts with the blender
    /// do nothing yet.
    /// </summary>
    private bool Carried => GetComponent<cupcake_Drag>() is not null;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Carried)
        {
            HintHands.Show(Controller?.hand2, false);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Carried)
        {
            HintHands.Show(Controller?.hand2, true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The blender is recognised by its object name, so the touched collider must sit on an
        // object named exactly like otherGameObect.
        if (!Carried || otherGameObect.Alive() is not { } blender || other.Alive()?.GameObject.Name != blender.Name || Controller is not { } c)
        {
            return;
        }

        loading_Back.Alive()?.SetActive(true);
        Destroy(GetComponent<cupcake_Drag>()!);
        TriggerAreas.Set(GameObject, false);
        Transform.LocalScale = new Vector3(CupcakeMixingLayout.BowlOnBlenderScale, CupcakeMixingLayout.BowlOnBlenderScale, 1);
        Transform.SetParent(second_object.Alive()?.Transform);
        if (layer.Alive()?.GetComponent<Animator>() is { } splash)
        {
            splash.Enabled = true;
        }

        c.hand2.Alive()?.SetActive(false);
        // Set after the parent changes, because this position is measured in second_object's
        // space.
        Transform.LocalPosition = CupcakeMixingLayout.BowlOnBlender;
        StartCoroutine(Mix(c, blender));
    }

    private IEnumerator Mix(cupcake_mixing_controler c, GameObject blender)
    {
        yield return new WaitForSeconds(1.5f);
        blender.Transform.TweenLocalMove(CupcakeMixingLayout.BlenderMixes, 0.2f).SetEase(Ease.Linear);
        blender.Transform.LocalScale = new Vector3(CupcakeMixingLayout.BlenderMixScale, CupcakeMixingLayout.BlenderMixScale, CupcakeMixingLayout.BlenderMixScale);
        egg.Alive()?.SetActive(false);
        egg1.Alive()?.SetActive(false);
        is_Mixing = true;
        // The loop is handed a condition, not a duration: it reads is_Mixing, which Update clears
        // when the bar is full.
        HapticLoop.Start(this, () => is_Mixing);
        GetComponent<AudioSource>()?.Play();
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
            animator.Play("bowlAnimation");
        }

        if (roller.Alive()?.GetComponent<Animator>() is { } whisk)
        {
            whisk.Enabled = true;
        }

        // One second of mixing brings the bar to about 0.4 from empty, so the cheer and the next
        // button come while it still fills.
        yield return new WaitForSeconds(1f);
        GetComponent<AudioSource>()?.Stop();
        c.level_complete.Alive()?.Play();
        win_sound.Alive()?.Play();
        layer.Alive()?.SetActive(false);
        StationKit.Reveal(c.Next_btn);
    }

    protected override void Update()
    {
        if (!is_Mixing || loading_Image.Alive() is not { } fill || fill.FillAmount > 1f)
        {
            return;
        }

        // At 0.4 a second an empty bar takes 2.5 seconds. The cap stops a long frame from
        // overshooting 1, so the check below sees exactly 1 and ends the mixing.
        fill.FillAmount = MathF.Min(1f, fill.FillAmount + (0.4f * Time.DeltaTime));
        if (fill.FillAmount >= 1f)
        {
            loading_Back.Alive()?.SetActive(false);
            is_Mixing = false;
        }
    }
}
