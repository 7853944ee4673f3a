using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The promotional loading screen between the main page and the street: a happy cupcake over a loading bar that
/// turns into a big "Let's go!" button, and beside it a card with one of the maker's other games (shown only
/// when the cache has one).
/// </summary>
public static class PromoLoadingScene
{
    public const string Name = "Promo_Loading";
    public const string ContinueName = "Continue_Btn";

    /// <summary>The pictures this scene shows.</summary>
    public static IReadOnlyList<string> Pictures => s_pictures;

    private static readonly string[] s_pictures =
    [
        "loading_cupcake", "sparkle", "progress_frame", "progress_fill", "pill_green", "hint_hand", "promo_card",
        "promo_icon_frame", "button_play", "button_more_games", "panel_popup", "button_close", "promo_hold_button", "promo_hold_ring",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AdPictures.EnsureRegistered();
        ArtLibrary.Preload(s_pictures);
        SceneKit.Camera(Color.FromHex("#FFEBD9"));
        AdsManager.Ensure();
        var canvas = SceneKit.Canvas().Transform;

        var title = SceneKit.Label(canvas, "Title", "Off to the street!", new Vector2(-90, 250), 62, new Vector2(640, 90));
        title.Color = Color.White;
        title.OutlineColor = Palette.Darken(Palette.HotPink, 0.55f);
        title.OutlineWidth = 6;
        var cupcake = SceneKit.Image(canvas, "Cupcake", "loading_cupcake", new Vector2(-90, 50), new Vector2(230, 271));
        cupcake.RaycastTarget = false;
        cupcake.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The column stands clear of the medium rectangle in the bottom-left corner.
        var loading = SceneKit.Group(canvas, "Loading_Group", new Vector2(-90, -130));
        var (bar, percent) = Bar(loading.Transform);

        var tap = SceneKit.Group(canvas, "TapToContinue", new Vector2(-90, -130), active: false);
        var go = SceneKit.Pill(tap.Transform, ContinueName, "pill_green", "Let's go!", Vector2.Zero, () => { }, new Vector2(320, 120), 46);
        go.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hand = SceneKit.Image(tap.Transform, "Continue_Hand", "hint_hand", new Vector2(190, -40), new Vector2(110, 137));
        hand.RaycastTarget = false;
        hand.Transform.TweenLocalMove(new Vector3(175, -28, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var handler = new GameObject("LoadingHandeler").AddComponent<LoadingHandeler>();
        handler.sceneUnloking = SceneUnlocking.FromSceneString;
        handler.sceneName = SelectionScene.Name;
        handler.slider = bar;
        handler.sliderText = percent;
        handler.loadingGameObject = loading;
        handler.TapToContinueGameObject = tap;
        handler.loadingButton = go;
        go.AddListener(handler.LoadNextScene);

        PromoCardView.BuildAnimated(canvas, "Promo_Card", new Vector2(380, 40), moreGamesWhenEmpty: true);

        // The desktop has no native ads; their place on the screen stays empty.
        new GameObject("Native_Ad_Slot", canvas).AddComponent<LoadScreenWithNativeAd>();
    }

    private static (Image Fill, Text Percent) Bar(Transform parent)
    {
        var frame = SceneKit.Image(parent, "Bar_Frame", "progress_frame", Vector2.Zero);
        frame.RaycastTarget = false;
        var track = ArtAnchors.ProgressTrackOffset + (ArtAnchors.ProgressTrackSize / 2f) - (frame.Size / 2f);
        var fill = SceneKit.Image(frame.Transform, "Bar_Fill", "progress_fill", new Vector2(track.X, -track.Y));
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = SceneKit.Label(parent, "Bar_Percent", "0%", new Vector2(0, -62), 36, new Vector2(200, 50));
        percent.RaycastTarget = false;
        return (fill, percent);
    }
}
