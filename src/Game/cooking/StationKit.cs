using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Ready-made interface pieces of a station scene, in the house style and at child-sized touch targets: the
/// next and home buttons, the loading overlay shown while the next scene loads, the progress bar, and the
/// celebration a finished step gets.
/// <code>
/// var overlay = StationKit.LoadingOverlay(canvas);
/// var next = StationKit.NextButton(canvas, "Next_btn", new Vector2(540, -250), controller.Next);  // hidden
/// StationKit.Reveal(next.GameObject);                                                              // when done
/// var (bar, fill) = StationKit.ProgressBar(canvas, "loading_bar", new Vector2(0, 280));
/// </code>
/// </summary>
public static class StationKit
{
    public const float ButtonSize = 136f;

    /// <summary>The pictures these pieces use, for a scene's preload list.</summary>
    public static readonly string[] Pictures =
    [
        "button_next", "button_home", "progress_frame", "progress_fill", "progress_shine", "loading_cupcake", "hint_hand", "sparkle",
        .. StationHome.Pictures,
    ];

    /// <summary>A round green next button, hidden until <see cref="Reveal"/> shows it; it breathes gently.</summary>
    public static Button NextButton(Transform parent, string name, Vector2 position, Action onClick, bool shown = false)
    {
        var button = SceneKit.Button(parent, name, "button_next", position, onClick, new Vector2(ButtonSize, ButtonSize));
        button.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        button.GameObject.SetActive(shown);
        return button;
    }

    /// <summary>A round blue home button.</summary>
    public static Button HomeButton(Transform parent, string name, Vector2 position, Action onClick) =>
        SceneKit.Button(parent, name, "button_home", position, onClick, new Vector2(ButtonSize, ButtonSize));

    /// <summary>A scene-advance button component on a next (or home) button, loading <paramref name="scene"/> with <paramref name="overlay"/>.</summary>
    public static T Advance<T>(Button button, string scene, GameObject? overlay = null)
        where T : StationButton, new()
    {
        ArgumentNullException.ThrowIfNull(button);
        var advance = button.GameObject.AddComponent<T>();
        advance.Scene_Name = scene;
        advance.Overlay = overlay;
        return advance;
    }

    /// <summary>Shows a hidden button (or any piece) with a little pop.</summary>
    public static void Reveal(GameObject? piece)
    {
        if (piece.Alive() is not { } live)
        {
            return;
        }

        var rest = live.Transform.LocalScale;
        live.SetActive(true);
        Tweens.Kill(live.Transform);
        live.Transform.LocalScale = rest * 0.6f;
        live.Transform.TweenScale(rest, 0.35f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (live)
            {
                live.Transform.TweenScale(rest * 1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        });
    }

    /// <summary>The overlay shown while the next scene loads: a warm veil that takes every tap, a cupcake and "Loading...".</summary>
    public static GameObject LoadingOverlay(Transform parent, string name = "Loading")
    {
        var root = SceneKit.Group(parent, name, active: false);
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = SceneKit.Background;
        veil.Size = new Vector2(2600, 1500);
        var cupcake = SceneKit.Image(root.Transform, "Cupcake", "loading_cupcake", new Vector2(0, 40), new Vector2(240, 282));
        cupcake.RaycastTarget = false;
        cupcake.Transform.TweenLocalMove(new Vector3(0, 60, 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var label = SceneKit.Label(root.Transform, "Label", "Loading...", new Vector2(0, -170), 50, new Vector2(420, 80));
        label.Color = Color.White;
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = 5;
        label.RaycastTarget = false;
        return root;
    }

    /// <summary>Shows a loading overlay drawn over everything built on its canvas before or after it.</summary>
    public static void ShowOverlay(GameObject? overlay)
    {
        if (overlay.Alive() is not { } live)
        {
            return;
        }

        live.Transform.SetAsLastSibling();
        live.SetActive(true);
    }

    /// <summary>The kit's progress bar: the frame, and the fill image (empty, filling left to right) to drive.</summary>
    public static (GameObject Bar, Image Fill) ProgressBar(Transform parent, string name, Vector2 position, bool shown = true)
    {
        var frame = SceneKit.Image(parent, name, "progress_frame", position);
        frame.RaycastTarget = false;
        var track = ArtAnchors.ProgressTrackOffset + (ArtAnchors.ProgressTrackSize / 2f) - (frame.Size / 2f);
        var centre = new Vector2(track.X, -track.Y);
        var fill = SceneKit.Image(frame.Transform, "Fill", "progress_fill", centre);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        SceneKit.Image(frame.Transform, "Shine", "progress_shine", centre).RaycastTarget = false;
        frame.GameObject.SetActive(shown);
        return (frame.GameObject, fill);
    }

    /// <summary>A finished step's reward: a burst of sparkles at a world point and the sparkle sound.</summary>
    public static ParticleSystem Celebrate(Vector3 worldAt, string sound = "sparkle")
    {
        var go = new GameObject("Celebration");
        go.Transform.Position = worldAt;
        var sparkles = go.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkles.SortingOrder = 90;
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(sound);
        source.PlayOnAwake = true;
        Destroy(go, 3f);
        return sparkles;
    }

    private static void Destroy(GameObject go, float delay) => EngineObject.Destroy(go, delay);
}
