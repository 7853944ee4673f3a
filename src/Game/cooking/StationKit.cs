using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The station layer of the scene kit (over <see cref="SceneKit"/>): the opening every station scene shares, and
/// ready-made interface pieces in the house style at child-sized touch targets: the next and home buttons, the
/// loading overlay shown while the next scene loads, the progress bar, and the celebration a finished step gets.
/// Interface positions are canvas units from the screen centre (1280 × 720, y up); world pieces are in
/// <see cref="StationStage"/>.
/// <code>
/// var (stage, canvas) = StationKit.Open(new StationOpening { Pictures = Pictures, Backdrop = "cake_kitchen" });
/// var overlay = StationKit.LoadingOverlay(canvas);
/// var next = StationKit.NextButton(canvas, "Next_btn", Layout.Next, controller.Next, hand: true);  // hidden
/// StationKit.Reveal(next.GameObject);                                                               // when done
/// var (bar, fill) = StationKit.ProgressBar(canvas, "loading_bar", Layout.Bar, shown: false);
/// </code>
/// </summary>
public static class StationKit
{
    /// <summary>Width and height of the round buttons, in canvas units (about 64 px is the least a child can hit).</summary>
    public const float ButtonSize = 136f;

    /// <summary>
    /// The lowest a next button with its hand may stand on the canvas: as it breathes, it and the hand hanging below
    /// it stay above the ad strip along the bottom (100 of the 720 units).
    /// </summary>
    public const float LowestButtonY = -100;

    /// <summary>How much a waiting button grows and shrinks, and how long one breath takes (seconds).</summary>
    private const float Breath = 1.06f;
    private const float BreathSeconds = 0.7f;

    /// <summary>
    /// Opens a station scene: paints its pictures (and the kit's) before its first frame, puts up the camera (widened
    /// on narrow screens unless told otherwise), the sound manager the station's clicks play on, the stage with the
    /// backdrop at its centre, the home button with its question, and the interface canvas. Build the scene's things
    /// on the returned stage and canvas.
    /// </summary>
    public static StationScene Open(StationOpening opening)
    {
        ArgumentNullException.ThrowIfNull(opening);
        ArtLibrary.Preload(opening.Pictures.Concat(Pictures).Append(opening.Backdrop).Distinct(StringComparer.Ordinal));
        var camera = SceneKit.Camera(opening.Background);
        if (opening.KeepWidthInView)
        {
            camera.GameObject.AddComponent<KeepWidthInView>();
        }

        SelectionScene.SoundManager();
        var home = StationHome.Place(opening.HomeAt);
        home.Leaving = opening.OnHome;
        StationRecipeHint.Place(opening.RecipeAt ?? StationRecipeHint.BesideHome(opening.HomeAt ?? StationHome.Corner));
        var stage = StationStage.Root().Transform;
        var backdrop = StationStage.Picture(stage, opening.BackdropName, opening.Backdrop, 0, 0, opening.BackdropSortingOrder);
        var canvas = SceneKit.Canvas("Canvas").Transform;
        return new StationScene(camera, stage, canvas, backdrop, home);
    }

    /// <summary>The pictures these pieces use, for a scene's preload list.</summary>
    public static readonly string[] Pictures =
    [
        "button_next", "button_home", "progress_frame", "progress_fill", "progress_shine", "loading_cupcake", "hint_hand", "sparkle",
        PickGlow.Picture,
        .. StationHome.Pictures,
        .. StationRecipeHint.Pictures,
    ];

    /// <summary>
    /// The round green next button, hidden until <see cref="Reveal"/> shows it (or <paramref name="shown"/>); it
    /// breathes gently. With a <paramref name="hand"/> a hint hand named <c>name + "_Hand"</c> (or
    /// <paramref name="handName"/>) hangs below it on that side and bobs, pointing at it; keep such a button at or
    /// above <see cref="LowestButtonY"/>.
    /// </summary>
    public static Button NextButton(Transform parent, string name, Vector2 position, Action? onClick, bool shown = false, NextHand hand = NextHand.None, string? handName = null)
    {
        var button = SceneKit.Button(parent, name, "button_next", position, onClick, new Vector2(ButtonSize, ButtonSize));
        Breathe(button.Transform, button.Transform.LocalScale);
        if (hand != NextHand.None)
        {
            // The picture points up-left: on the right it stands a little closer, its fingertip on the rim.
            var (rest, bob) = hand == NextHand.BelowLeft ? (new Vector2(-60, -80), new Vector2(-46, -62)) : (new Vector2(40, -70), new Vector2(30, -56));
            var pointer = SceneKit.Image(button.Transform, handName ?? name + "_Hand", "hint_hand", rest, new Vector2(100, 125));
            pointer.RaycastTarget = false;
            pointer.Transform.TweenLocalMove(new Vector3(bob, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        button.GameObject.SetActive(shown);
        return button;
    }

    private static void Breathe(Transform piece, Vector3 rest) =>
        piece.TweenScale(rest * Breath, BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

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
                Breathe(live.Transform, rest);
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

    /// <summary>
    /// The kit's progress bar at <paramref name="position"/> (canvas units): the frame, and the fill image named
    /// <c>name + "_Fill"</c>, empty, filling left to right as its fill amount goes from 0 to 1 (set by the bar
    /// component that drives it: <see cref="TimeFilledBar"/>, <see cref="AnimatedBar"/>, <see cref="BakingBar"/>, or
    /// the station's own). It takes no taps.
    /// </summary>
    public static (GameObject Bar, Image Fill) ProgressBar(Transform parent, string name, Vector2 position, bool shown = true)
    {
        var frame = SceneKit.Image(parent, name, "progress_frame", position);
        frame.RaycastTarget = false;
        var track = ArtAnchors.ProgressTrackOffset + (ArtAnchors.ProgressTrackSize / 2f) - (frame.Size / 2f);
        var centre = new Vector2(track.X, -track.Y);
        var fill = SceneKit.Image(frame.Transform, name + "_Fill", "progress_fill", centre);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        SceneKit.Image(frame.Transform, name + "_Shine", "progress_shine", centre).RaycastTarget = false;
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

    /// <summary>
    /// The help card a decoration table opens with: a veil over the table and a card, grown in by its controller,
    /// with the title "Decorate!" and a close button with its hint hand. Put the picture of the finished food on the
    /// returned card.
    /// </summary>
    public static (GameObject Veil, Transform Card) HelpCard(Transform canvas, Action onClose)
    {
        var veil = new GameObject("Help_Veil", canvas).AddComponent<Image>();
        veil.Color = SceneKit.Dim;
        veil.Size = new Vector2(2600, 1500);

        var card = SceneKit.Image(canvas, "Help_Card", "panel_popup", new Vector2(0, -10), new Vector2(640, 470));
        card.Transform.LocalScale = Vector3.Zero;
        var title = SceneKit.Label(card.Transform, "Title", "Decorate!", new Vector2(0, 184), 42, new Vector2(400, 64));
        title.Color = Color.White;
        title.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        title.OutlineWidth = 5;
        title.RaycastTarget = false;

        // The cross sits on the card's corner, clear of the title's ribbon.
        SceneKit.Button(card.Transform, "Help_Close", "button_close", new Vector2(280, 182), onClose, new Vector2(104, 104));
        HintHands.OnCanvas(card.Transform, "Help_Close_Hand", new Vector2(290, 162), 100f).RaycastTarget = false;
        return (veil.GameObject, card.Transform);
    }
}
