using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Cream spread by the finger. The cream lies on the food from the start but is drawn only inside mask stamps;
/// while the scene's tool is held and the finger is over the food, one stamp goes under the finger every frame,
/// joined to the one before it in the same stroke so that a quick finger still leaves a smear. The stamps are
/// counted, not the covered area: at the variant's threshold the whole cream is shown, the tools go away, the next
/// button comes and the win effect plays (once per scene). A variant says only what differs: its threshold, its
/// cream, the hint the first stamp hides, and what its completion hides and plays.
/// </summary>
/// <typeparam name="TSelf">The variant; each variant has its own armed flag and its own once-per-scene win.</typeparam>
public abstract class CoveragePainting<TSelf> : Component
    where TSelf : CoveragePainting<TSelf>
{
    private static readonly RunSlot<bool> s_check_is_knif = new();

    /// <summary>Painting is armed: the scene's tool is held. Set and cleared by the tool.</summary>
    public static bool check_is_knif
    {
        get => s_check_is_knif.Value;
        set => s_check_is_knif.Value = value;
    }

    /// <summary>The win effects of this variant have played in this scene.</summary>
    private static readonly RunSlot<bool> s_winPlayed = new();

    /// <summary>The stamp template: a sprite mask under which the cream shows.</summary>
    public Prefab? prefa;

    /// <summary>The parent of every stamp.</summary>
    public GameObject? ParentObj;

    /// <summary>The tool's object; kept for the scene, read by no component.</summary>
    public GameObject? knifeObj;

    public GameObject? Next_btn;

    private GameObject? mask;
    private int gerated_count;
    private int _strokeFrame = -1;

    /// <summary>Stamps laid so far in this scene; only grows.</summary>
    public int StampCount => gerated_count;

    /// <summary>The stamp laid last (null before the first one or once the stamps are cleared).</summary>
    public GameObject? LastStamp => mask.Alive();

    public bool IsComplete => gerated_count >= Threshold;

    /// <summary>Stamps the cream needs.</summary>
    public abstract int Threshold { get; }

    /// <summary>The cream picture, drawn only inside the stamps until the threshold.</summary>
    protected abstract SpriteRenderer? Cream { get; }

    /// <summary>Local scale each stamp gets, or null to keep the template's own.</summary>
    protected virtual Vector3? StampScale => new Vector3(42f, 42f, 1f);

    /// <summary>World depth of the stamps.</summary>
    protected virtual float StampDepth => -2f;

    protected static bool WinPlayed
    {
        get => s_winPlayed.Value;
        set => s_winPlayed.Value = value;
    }

    protected override void Start()
    {
        Next_btn.Alive()?.SetActive(false);
        gerated_count = 0;
        check_is_knif = false;
        s_winPlayed.Value = false;
    }

    protected override void OnPointerOver(PointerEvent e)
    {
        // Only a finger on the glass paints: with a mouse the pointer also rests over the food unpressed, and a
        // flag left set by a tool hidden mid-stroke must not paint on its own.
        if (!check_is_knif || !e.Held || e.Camera is null)
        {
            return;
        }

        gerated_count++;
        var world = e.WorldPosition;
        var strokeGoesOn = _strokeFrame == Time.FrameCount - 1 ? mask.Alive() : null;
        _strokeFrame = Time.FrameCount;
        if (StrokeSound.Alive() is { IsPlaying: false } stroke)
        {
            stroke.Play();
        }

        if (prefa is not null)
        {
            var stamp = prefa.Instantiate(ParentObj.Alive()?.Transform);
            if (StampScale is { } scale)
            {
                stamp.Transform.LocalScale = scale;
            }

            stamp.Transform.Position = new Vector3(world.X, world.Y, StampDepth);
            if (strokeGoesOn is not null)
            {
                PaintingKit.Bridge(stamp, strokeGoesOn.Transform.Position);
            }

            mask = stamp;
            StampLaid(stamp);
        }

        if (strokeGoesOn is null)
        {
            HideHint();
        }

        if (gerated_count < Threshold)
        {
            return;
        }

        HideTools();
        if (Cream.Alive() is { } cream)
        {
            PaintingKit.ShowWhole(cream);
        }

        Next_btn.Alive()?.SetActive(true);
        Completed();
        if (!s_winPlayed.Value)
        {
            s_winPlayed.Value = true;
            PlayWin();
        }
    }

    /// <summary>
    /// The sound of the finger spreading: kept going while stamps are laid (not restarted every frame, which would
    /// only ever play its first moment) and stopped on the first frame without a stamp, even if it loops.
    /// </summary>
    protected virtual AudioSource? StrokeSound => null;

    protected override void LateUpdate()
    {
        // Pointer-over comes before the frame's updates, so a frame without a stamp is known by now.
        if (_strokeFrame >= 0 && _strokeFrame != Time.FrameCount)
        {
            _strokeFrame = -1;
            StrokeSound.Alive()?.Stop();
        }
    }

    /// <summary>A stamp was just laid at the finger.</summary>
    protected virtual void StampLaid(GameObject stamp)
    {
    }

    /// <summary>
    /// Hides the variant's hint once painting has begun: at the first stamp of every stroke, since letting go of
    /// the tool (which ends a stroke) may show it again.
    /// </summary>
    protected virtual void HideHint()
    {
    }

    /// <summary>Hides the variant's tools at completion.</summary>
    protected virtual void HideTools()
    {
    }

    /// <summary>What the variant does at every completion frame besides the common steps.</summary>
    protected virtual void Completed()
    {
    }

    /// <summary>The variant's win particle effect and sounds, once per scene.</summary>
    protected abstract void PlayWin();

    /// <summary>Stops the food from reacting: the collider that lets the finger be over it is disabled.</summary>
    protected void StopReacting()
    {
        foreach (var area in GetComponents<Collider2D>())
        {
            area.Enabled = false;
        }
    }

    protected static void PlayOnce(AudioSource? sound) => sound.Alive()?.Play();

    protected static void PlayOnce(ParticleSystem? effect) => effect.Alive()?.Play();
}
