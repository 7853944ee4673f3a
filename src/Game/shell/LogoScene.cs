using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The first scene: the maker's logo comes together on a soft glow, the stored mute setting is applied, the run's
/// sound objects are made, and once the logo has played and the privacy policy is accepted the loading scene
/// opens. The privacy gate attaches its panel to "Canvas".
/// </summary>
public static class LogoScene
{
    public const string Name = "Logo";

    public const string CanvasName = "Canvas";

    // The logo is framed closer than other scenes: 150 px to a world unit.
    private const float CameraSize = 2.4f;
    private const float CanvasPerWorld = 150f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = SceneKit.Camera(Color.FromHex("#FFF1E6"));
        camera.OrthographicSize = CameraSize;

        var canvas = SceneKit.Canvas(CanvasName).Transform;
        // The analytics service starts with the first scene; the ad start-up starts it again later.
        canvas.GameObject.AddComponent<StartAnalytics>();
        SceneKit.Image(canvas, "Logo_Glow", "logo_glow", new Vector2(0, -40), new Vector2(800, 800)).RaycastTarget = false;

        // The arrows wait off screen; the angled lines wait unseen under them.
        Piece(canvas, "Pink-Arrow", "logo_arrow_pink", World(-6.5f, 0.01f));
        Piece(canvas, "Blue-Arrow", "logo_arrow_blue", World(6.5f, -0.016f));
        AngularLine(canvas, "Pink-Angular-Line", "logo_line_angular_pink", World(-1.45f, 0f));
        AngularLine(canvas, "Blue-Angular-Line", "logo_line_angular_blue", World(1.45f, 0f));
        Piece(canvas, "Pink-Straight-Line", "logo_line_straight_pink", World(-0.86f, 0f)).Transform.LocalScale = new Vector3(1, 0, 1);
        Piece(canvas, "Blue-Straight-Line", "logo_line_straight_blue", World(0.86f, 0f)).Transform.LocalScale = new Vector3(1, 0, 1);

        // The face group lands at world (0, -1); the face inside it is raised so it ends up in the middle.
        var face = SceneKit.Group(canvas, "FacialParent", World(0f, 4f), active: false);
        var faceOffset = new Vector2(0, CanvasPerWorld);
        Piece(face.Transform, "Face", "logo_face", faceOffset);
        Piece(face.Transform, "Open-Eye", "logo_eye_open", faceOffset + new Vector2(34, 40));

        var name = SceneKit.Group(canvas, "NameParent", new Vector2(0, -230));
        // The two words read as one name in two colours, meeting in the middle.
        Word(name.Transform, "Tams", new Vector2(-170, 0), Palette.HotPink, TextAlignment.Right);
        Word(name.Transform, "zibbo", new Vector2(170, 0), Palette.Ocean, TextAlignment.Left);

        // While the logo plays, the next scene's pictures are painted.
        _ = ArtLibrary.PreloadInBackground(LoadingScene.Pictures);

        ShellAudio.CreateSoundManager();
        ShellAudio.CreateMusic();

        var splash = new GameObject("Splash");
        splash.AddComponent<SplashObj>();
        var animation = splash.AddComponent<SplashAnimation>();
        animation.FacialParent = face;
        var exit = splash.AddComponent<SplashExit>();
        exit.Animation = animation;
        exit.Loader = splash.AddComponent<LoadScene>();

        // Every third start asks whether the family likes the game; the logo waits while it is up.
        exit.HoldWhileShown = RatePrompt.Build().rateUsPopUp;

        // The grown-ups' privacy gate, over the logo; accepting it lets the logo move on and starts the ads.
        PrivacyGate.Build(canvas);
    }

    /// <summary>The pictures this scene shows first, painted ahead while the window opens.</summary>
    public static readonly string[] Pictures =
    [
        "logo_glow", "logo_arrow_pink", "logo_arrow_blue", "logo_line_angular_pink", "logo_line_angular_blue",
        "logo_line_straight_pink", "logo_line_straight_blue", "logo_face", "logo_eye_open",
        "panel_popup", "pill_green", "pill_blue", "pill_pink", "star_filled", "star_empty", "soon_clock",
    ];

    private static Vector2 World(float x, float y) => new(x * CanvasPerWorld, y * CanvasPerWorld);

    private static Image Piece(Transform parent, string name, string picture, Vector2 at)
    {
        var image = SceneKit.Image(parent, name, picture, at);
        image.RaycastTarget = false;
        return image;
    }

    // Shown by the animation, then drawn in from the bottom by the fill effect.
    private static void AngularLine(Transform parent, string name, string picture, Vector2 at)
    {
        var image = Piece(parent, name, picture, at);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 0;
        image.Enabled = false;
        image.GameObject.AddComponent<FillUpFast>().Enabled = false;
    }

    private static void Word(Transform parent, string word, Vector2 at, Color color, TextAlignment alignment)
    {
        var text = SceneKit.Label(parent, word, word, at, fontSize: 128, size: new Vector2(340, 190));
        text.Alignment = alignment;
        text.Color = color;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 9;
        text.RaycastTarget = false;
        text.Transform.LocalScale = new Vector3(1, 0, 1);
    }
}
