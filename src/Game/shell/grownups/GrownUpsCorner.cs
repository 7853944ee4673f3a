using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The grown-ups' corner, opened from the main page through the gate: the music and effect volumes, the screen
/// shake, full screen, easy moves, the break reminder, where the saves live (with a button that opens the folder, through the gate again) and
/// "start again". The close button and Back close it.
/// </summary>
public sealed class GrownUpsCorner : Component
{
    public const string ButtonName = "GrownUps_Btn";
    public const string PanelName = "GrownUps_Corner";
    public const string CloseName = "GrownUps_Close_Btn";
    public const string MusicName = "Music_Slider";
    public const string EffectsName = "Effects_Slider";
    public const string ShakeName = "Shake_Toggle";
    public const string FullScreenName = "FullScreen_Toggle";
    public const string EasyMovesName = "EasyMoves_Toggle";
    public const string FolderName = "Open_Folder_Btn";
    public const string SavesPathName = "Saves_Path";
    public const string StartAgainName = "Start_Again_Btn";
    public const string BreakName = "Break_Choice_Btn";

    private const float TrackWidth = 330f;

    // Six rows share the left half of the board, so their pills are a little flatter than a child's buttons.
    private static readonly Vector2 RowPill = new(190, 72);
    private static readonly Vector3 RowPillLabel = new(0, 3, 0);

    /// <summary>The pictures the corner shows, for the scenes that offer it.</summary>
    public static readonly string[] Pictures =
    [
        "grownups_panel", "slider_knob", "progress_frame", "progress_fill", "pill_green", "pill_grey", "pill_blue",
        "pill_red", "button_close", "button_settings", "panel_popup", "tick", "promo_folder", "break_sky", "menu_cupcake_pink",
        "promo_hold_button", "promo_hold_ring", "gate_key",
    ];

    // The page under the corner is quiet; while it is open the music plays, so the music slider is heard.
    private bool? _musicWasOn;

    protected override void Start()
    {
        _musicWasOn = BackgroundMusic.IsOn;
        BackgroundMusic.SetPlaying(true);
    }

    protected override void OnDestroy()
    {
        if (_musicWasOn is bool was)
        {
            BackgroundMusic.SetPlaying(was);
        }
    }

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Close();
        }
    }

    public void Close()
    {
        MenuLinks.Click();
        if (Transform.Parent is { } canvas)
        {
            Destroy(canvas.GameObject);
        }
    }

    /// <summary>The corner's button on a page: it asks the gate, then opens the corner.</summary>
    public static Button AddButton(Transform canvas, Vector2 position) =>
        SceneKit.Button(canvas, ButtonName, "button_settings", position, () =>
        {
            MenuLinks.Click();
            GrownUpGate.Ask("grown-ups' corner", () => Show());
        });

    /// <summary>Opens the corner over the current scene; one at a time.</summary>
    public static GrownUpsCorner Show()
    {
        GameObject.Find(PanelName)?.GetComponent<GrownUpsCorner>()?.Close();
        var canvas = SceneKit.Canvas("GrownUps_Canvas", order: 50).Transform;
        var root = SceneKit.Group(canvas, PanelName);
        var corner = root.AddComponent<GrownUpsCorner>();
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = SceneKit.Dim;
        veil.Size = new Vector2(2600, 1500);
        var board = SceneKit.Image(root.Transform, "Board", "grownups_panel", new Vector2(0, 26)).Transform;

        var title = SceneKit.Label(board, "Title", "For grown-ups", new Vector2(0, 250), 44, new Vector2(520, 64));
        title.Color = Color.White;
        title.OutlineColor = Palette.Darken(Palette.Lavender, 0.55f);
        title.OutlineWidth = 5;
        SceneKit.Button(board, CloseName, "button_close", new Vector2(452, 250), corner.Close, new Vector2(84, 84));

        Row(board, "Music", 165);
        Slider(board, MusicName, AudioBus.Music, 165);
        Row(board, "Sound effects", 90);
        Slider(board, EffectsName, AudioBus.Effects, 90);
        Row(board, "Screen shake", 15);
        Toggle(board, ShakeName, "screen shake", 15, () => GrownUpSettings.Shake, on => GrownUpSettings.Shake = on);
        Row(board, "Full screen", -60);
        Toggle(board, FullScreenName, "full screen", -60, () => GrownUpSettings.FullScreen, on => GrownUpSettings.FullScreen = on);
        // Easy moves: a tap on a thing and a tap where it goes also carry it, for fingers that find dragging hard.
        Row(board, "Easy moves", -135);
        Toggle(board, EasyMovesName, "easy moves", -135, () => GrownUpSettings.EasyMoves, on => GrownUpSettings.EasyMoves = on);
        Row(board, "Break reminder", -210);
        BreakChoice(board, -210);

        // The saves: where they are, a way to see them, and the way to start afresh.
        var dataDir = EngineRuntime.Require().Services.DataDirectory;
        Text(board, "Saves_Title", "Saves are kept in:", new Vector2(290, 150), 30);
        var path = Text(board, SavesPathName, LogText.Clip(dataDir, 90), new Vector2(290, 92), 20);
        path.Size = new Vector2(420, 60);
        path.Color = Palette.Darken(Palette.Ocean, 0.3f);
        var folder = SceneKit.Pill(board, FolderName, "pill_blue", "Open folder", new Vector2(290, 10), () =>
        {
            MenuLinks.Click();
            LinkOut.OpenFolder(dataDir, "saves folder");
        }, new Vector2(330, 100), 34);
        folder.Transform.Find("Label")!.LocalPosition = new Vector3(28, 8, 0);
        SceneKit.Image(folder.Transform, "Icon", "promo_folder", new Vector2(-118, 6), new Vector2(78, 78)).RaycastTarget = false;
        SceneKit.Pill(board, StartAgainName, "pill_red", "Start again", new Vector2(290, -135), () =>
        {
            MenuLinks.Click();
            GrownUpGate.Ask("start again", StartAgain.Confirm);
        }, new Vector2(330, 100), 36);
        Text(board, "Start_Again_Note", "Clears coins and progress; these settings stay.", new Vector2(290, -212), 20).Size = new Vector2(420, 40);

        Log.Info("grown-ups' corner: open");
        return corner;
    }

    private static Text Text(Transform board, string name, string words, Vector2 at, float size)
    {
        var text = SceneKit.Label(board, name, words, at, size, new Vector2(420, 50));
        text.RaycastTarget = false;
        text.Color = SceneKit.LabelColor;
        return text;
    }

    private static void Row(Transform board, string words, float y) => Text(board, "Row_" + words.Replace(' ', '_'), words, new Vector2(-390, y), 30).Size = new Vector2(220, 50);

    private static void Slider(Transform board, string name, AudioBus bus, float y)
    {
        var track = SceneKit.Image(board, name, "progress_frame", new Vector2(-100, y), new Vector2(TrackWidth + 30, 60));
        var fill = SceneKit.Image(track.Transform, "Fill", "progress_fill", new Vector2(0, 2), new Vector2(TrackWidth, 28));
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = SceneKit.Image(track.Transform, "Knob", "slider_knob", new Vector2(0, 0), new Vector2(76, 76));
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<VolumeSlider>();
        slider.Bus = bus;
        slider.TrackWidth = TrackWidth;
        slider.Fill = fill;
        slider.Knob = knob.Transform;
    }

    // Each tap moves on to the next choice: off, 15, 30, 45 minutes, then off again.
    private static void BreakChoice(Transform board, float y)
    {
        static string Words(int minutes) => minutes == 0 ? "Off" : $"{minutes} min";
        static string Picture(int minutes) => minutes == 0 ? "pill_grey" : "pill_green";
        var now = BreakReminder.Minutes;
        var pill = SceneKit.Pill(board, BreakName, Picture(now), Words(now), new Vector2(-160, y), () => { }, RowPill, 32);
        var label = pill.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.Transform.LocalPosition = RowPillLabel;
        var face = pill.GetComponent<Image>()!;
        pill.AddListener(MenuLinks.Click);
        pill.AddListener(() =>
        {
            var next = BreakReminder.Choices[(Array.IndexOf(BreakReminder.Choices, BreakReminder.Minutes) + 1) % BreakReminder.Choices.Length];
            BreakReminder.Minutes = next;
            label.Content = Words(next);
            face.Sprite = GameSprites.Get(Picture(next));
            Log.Info($"grown-ups' corner: break reminder {Words(next).ToLowerInvariant()}");
        });
    }

    private static void Toggle(Transform board, string name, string what, float y, Func<bool> read, Action<bool> write)
    {
        var pill = SceneKit.Pill(board, name, "pill_grey", "Off", new Vector2(-160, y), () => { }, RowPill, 34);
        pill.Transform.Find("Label")!.LocalPosition = RowPillLabel;
        var toggle = pill.GameObject.AddComponent<OnOffPill>();
        toggle.What = what;
        toggle.Read = read;
        toggle.Write = write;
        pill.AddListener(MenuLinks.Click);
        pill.AddListener(toggle.Toggle);
    }
}
