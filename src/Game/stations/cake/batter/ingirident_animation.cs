using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The bowl's last step: carried onto the blender it settles under the whisk, the blender comes forward and
/// mixes the batter in the colour of the chosen cake while its bar fills, and the next button comes up.
/// </summary>
public sealed class ingirident_animation : Component
{
    /// <summary>The blender state played for each cake: the two green cakes share one.</summary>
    public static readonly string[] MixStates = ["bowlAnimation", "green", "blue", "orange", "green"];

    private static readonly RunSlot<bool> s_hand_cheak = new();

    /// <summary>The fruit is in: a release of the bowl shows the blender hint only then.</summary>
    public static bool hand_cheak
    {
        get => s_hand_cheak.Value;
        set => s_hand_cheak.Value = value;
    }

    public GameObject? thisGameObject;
    public GameObject? otherGameObect;
    public GameObject? second_object;
    public GameObject? roller;
    public GameObject? egg;
    public GameObject? layer;
    public AudioSource? Level_complete_sound;
    public GameObject? loadingbar;
    public Image? Loading_Fill;
    public bool is_Mixer;

    private static cake_Controler? Controller => cake_Controler.Instance.Alive();

    // The bowl's hint is the one pointing at the blender: away while the bowl is held, back if it is let go too soon.
    protected override void OnPointerDown(PointerEvent e) => TriggerAreas.SetPicture(Controller?.hand2, false);

    protected override void OnPointerUp(PointerEvent e)
    {
        if (hand_cheak)
        {
            TriggerAreas.SetPicture(Controller?.hand2, true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (otherGameObect.Alive() is not { } blender || !StationStage.Named(other.Alive()?.GameObject, blender.Name) || Controller is not { } c)
        {
            return;
        }

        c.hand.Alive()?.SetActive(false);
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Transform.SetParent(second_object.Alive()?.Transform);
        if (GetComponent<cake_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        TriggerAreas.Set(GameObject, false);
        c.hand2.Alive()?.SetActive(false);
        StartCoroutine(Mix(c, blender));
    }

    private IEnumerator Mix(cake_Controler c, GameObject blender)
    {
        yield return new WaitForSeconds(0.2f);
        Enable(layer);
        Transform.LocalPosition = CakeMixingLayout.BowlOnBlender;
        yield return new WaitForSeconds(1f);
        blender.Transform.TweenLocalMove(CakeMixingLayout.BlenderMixes, 0.2f).SetEase(Ease.Linear);
        blender.Transform.LocalScale = new Vector3(CakeMixingLayout.BlenderMixScale, CakeMixingLayout.BlenderMixScale, 1);
        egg.Alive()?.SetActive(false);
        GetComponent<AudioSource>()?.Play();
        yield return new WaitForSeconds(0.5f);
        is_Mixer = true;
        HapticLoop.Start(this, () => is_Mixer);
        loadingbar.Alive()?.SetActive(true);
        var cake = cake_selection_script.cake_value;
        if (cake >= 0 && cake < MixStates.Length && GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
            animator.Play(MixStates[cake]);
        }

        Enable(roller);
        yield return new WaitForSeconds(1f);
        layer.Alive()?.SetActive(false);
        GetComponent<AudioSource>()?.Stop();
        c.level_complete.Alive()?.Play();
        c.winaudio.Alive()?.Play();
        c.Next_btn.Alive()?.SetActive(true);
        Level_complete_sound.Alive()?.Play();
    }

    protected override void Update()
    {
        if (!is_Mixer || Loading_Fill.Alive() is not { } fill || fill.FillAmount > 1f)
        {
            return;
        }

        fill.FillAmount = MathF.Min(1f, fill.FillAmount + (0.5f * Time.DeltaTime));
        if (fill.FillAmount >= 1f)
        {
            loadingbar.Alive()?.SetActive(false);
            is_Mixer = false;
        }
    }

    private static void Enable(GameObject? go)
    {
        if (go.Alive()?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }
}
