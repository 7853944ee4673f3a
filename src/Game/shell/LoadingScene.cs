using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The loading scene: a little bakery under a striped awning, a big smiling cupcake on the counter with
/// twinkles and a beating heart, and the loading bar with its bobbing cherry. The scene's economy scenario
/// component is chosen from here before the main page opens.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The pictures this scene shows, so the logo can have them painted before the scene opens.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
    [
        "loading_awning", "loading_counter", "loading_cupcake", "loading_heart", "loading_cherry", "loading_donut", "loading_cookie", "sparkle",
        "progress_frame", "progress_fill", "progress_shine",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneKit.Camera(Color.FromHex("#FFEBD9"));
        // While the bar fills, an app-open ad that loads may show at once (never at the very first launch).
        new GameObject("AppOpenAdapter").AddComponent<AppOpenAdapter>();

        // Sorted with the world, so the sparkles can fly in front of the pictures.
        var canvasObject = SceneKit.Canvas();
        canvasObject.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var canvas = canvasObject.Transform;

        Decor(canvas, "Awning", "loading_awning", new Vector2(0, 290));
        Decor(canvas, "Counter", "loading_counter", new Vector2(0, -272));

        // Friends on the counter, hopping now and then.
        Hopper(canvas, "Donut", "loading_donut", new Vector2(-420, -126), delay: 0.2f);
        Hopper(canvas, "Cookie", "loading_cookie", new Vector2(420, -124), delay: 0.7f);

        var cupcake = Decor(canvas, "Cupcake", "loading_cupcake", new Vector2(0, -12), new Vector2(300, 353));
        cupcake.GameObject.AddComponent<rotateMyOBj>();
        Decor(canvas, "Heart", "loading_heart", new Vector2(176, 112), new Vector2(84, 80)).GameObject.AddComponent<hearteffect>();
        foreach (var (x, y, size) in new[] { (-236f, 118f, 70f), (230f, -40f, 58f), (-200f, -70f, 54f), (250f, 190f, 44f) })
        {
            var twinkle = Decor(canvas, "Twinkle", "sparkle", new Vector2(x, y), new Vector2(size, size));
            twinkle.GameObject.AddComponent<BlinkEffect1>();
        }

        var label = SceneKit.Label(canvas, "Loading_Label", "Loading...", new Vector2(0, -226), fontSize: 50, size: new Vector2(420, 80));
        label.Color = Color.FromHex("#FFF7EC");
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = 5;
        label.RaycastTarget = false;
        var pulse = label.GameObject.AddComponent<Do_Scale_Helper>();
        pulse.Ping_Pong = true;
        pulse.time = 0.8f;
        pulse.Item_Scale = new Vector3(1.08f, 1.08f, 1f);

        var (bar, shine) = Bar(canvas, new Vector2(0, -300));
        var cherry = Cherry(canvas, new Vector2(-292, -292));

        var particle = new GameObject("Particle");
        particle.Transform.Position = new Vector3(0f, 0.2f, 0f);
        var sparkles = particle.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkles.Looping = true;
        sparkles.EmissionRate = 14f;
        sparkles.ShapeRadius = 1.9f;
        sparkles.SortingOrder = 10;
        particle.SetActive(false);

        var voice = new GameObject("Voice");
        var source = voice.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get("sparkle");
        source.PlayOnAwake = true;
        voice.SetActive(false);

        new GameObject("EconomyScenerio").AddComponent<EconomyScenerio>();

        // While the bar fills, the promotions' caches are brought up to date for the screens that show them.
        new GameObject("SelfCrossPromo_Cache").AddComponent<SelfCrossPromotionHandler>().SplashLoadCrossPromotion = true;
        new GameObject("NativeAds_Cache").AddComponent<NativeAdsHandler>().SplashLoadCrossPromotion = true;
        new GameObject("GifAds_Cache").AddComponent<GifCrossPromotionHandler>().SplashLoadCrossPromotion = true;

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.FillImage = cherry;
        loading.FillImageBar = bar;
        loading.Shine = shine;
        loading.Voice = voice;
        loading.Particle = particle;
    }

    private static Image Decor(Transform parent, string name, string picture, Vector2 at, Vector2? size = null)
    {
        var image = SceneKit.Image(parent, name, picture, at, size);
        image.RaycastTarget = false;
        return image;
    }

    private static void Hopper(Transform parent, string name, string picture, Vector2 at, float delay)
    {
        var hop = Decor(parent, name, picture, at).GameObject.AddComponent<Do_Move_Helper>();
        hop.Ping_Pong = true;
        hop.time = 0.45f;
        hop.Delay = delay;
        hop.Item_Move = new Vector3(at.X, at.Y + 14f, 0f);
    }

    // The kit's bar: the frame, the fill cropped by its fill amount, and the shine that comes later.
    private static (Image Fill, GameObject Shine) Bar(Transform parent, Vector2 at)
    {
        var frame = Decor(parent, "Bar_Frame", "progress_frame", at);
        var frameSize = frame.Size;
        var track = ArtAnchors.ProgressTrackOffset + (ArtAnchors.ProgressTrackSize / 2f) - (frameSize / 2f);
        var trackCentre = new Vector2(track.X, -track.Y);

        var fill = Decor(frame.Transform, "FillImageBar", "progress_fill", trackCentre);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;

        var shine = Decor(frame.Transform, "Shine", "progress_shine", trackCentre).GameObject;
        shine.SetActive(false);
        return (fill, shine);
    }

    // The cherry bobs at the start of the bar until the shine comes.
    private static GameObject Cherry(Transform parent, Vector2 at)
    {
        var cherry = Decor(parent, "FillImage", "loading_cherry", at, new Vector2(104, 112)).GameObject;
        var clip = new AnimationClip("cherry_bob", 0.9f, loop: true)
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0f, at.Y), new Keyframe(0.45f, at.Y + 16f), new Keyframe(0.9f, at.Y))
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0f, -8f), new Keyframe(0.45f, 8f), new Keyframe(0.9f, -8f));
        var controller = new AnimatorController("cherry");
        controller.AddState("Bob", clip);
        cherry.AddComponent<Animator>().Controller = controller;
        return cherry;
    }
}
