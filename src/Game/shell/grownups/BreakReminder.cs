using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Counts play on the game clock and, after the minutes the grown-ups chose (off, 15, 30 or 45), covers the whole
/// window with a friendly picture that asks for a break. Only the grown-ups' gate takes it away; then the count
/// starts again. It lives across scenes, one per run.
/// </summary>
public sealed class BreakReminder : Component
{
    public const string MinutesKey = "BreakMinutes";
    public const string PictureName = "Break_Picture";
    public const string ContinueName = "Break_Continue_Btn";

    public static readonly int[] Choices = [0, 15, 30, 45];

    private static readonly RunSlot<BreakReminder?> s_instance = new();

    private float _played;
    private bool _asking;

    // The choice as last read: the store is asked once, and again whenever the corner changes it, not every frame.
    private int _minutes = -1;

    /// <summary>Minutes between breaks; 0 is off (a stored value that is not one of the choices reads as off).</summary>
    public static int Minutes
    {
        get
        {
            var m = Prefs.GetInt(MinutesKey, 0);
            return Choices.Contains(m) ? m : 0;
        }
        set
        {
            Prefs.SetInt(MinutesKey, Choices.Contains(value) ? value : 0);
            if (s_instance.Live is { } live)
            {
                live._minutes = -1;
                live.Restart();
            }
        }
    }

    /// <summary>Makes the run's reminder once; the menus call it as they start.</summary>
    public static void Ensure()
    {
        if (s_instance.Live is null)
        {
            var go = new GameObject("Break_Reminder");
            s_instance.Value = go.AddComponent<BreakReminder>();
            DontDestroyOnLoad(go);
        }
    }

    /// <summary>Seconds played since the last break.</summary>
    public float Played => _played;

    public void Restart() => _played = 0f;

    protected override void Update()
    {
        if (_minutes < 0)
        {
            _minutes = Minutes;
        }

        var minutes = _minutes;
        if (minutes == 0)
        {
            _played = 0f;
            return;
        }

        if (_asking)
        {
            // A new scene came while asking: the picture comes back over it.
            if (GameObject.Find(PictureName).Alive() is null)
            {
                ShowPicture();
            }

            return;
        }

        _played += Time.UnscaledDeltaTime;
        if (_played >= minutes * 60f)
        {
            _asking = true;
            Log.Info($"break reminder: {minutes} minutes played; asking for a break");
            ShowPicture();
        }
    }

    private void ShowPicture()
    {
        var canvas = SceneKit.Canvas(PictureName, order: 58).Transform;
        canvas.GameObject.AddComponent<BreakPicture>();
        var veil = new GameObject("Veil", canvas).AddComponent<Image>();
        veil.Color = Palette.Darken(Palette.Lavender, 0.25f);
        veil.Size = new Vector2(2600, 1500);
        var sky = SceneKit.Image(canvas, "Sky", "break_sky", new Vector2(0, 40));
        sky.RaycastTarget = false;
        var cupcake = SceneKit.Image(canvas, "Cupcake", "menu_cupcake_pink", new Vector2(230, -40));
        cupcake.RaycastTarget = false;
        cupcake.Transform.TweenScale(new Vector3(1.05f, 0.95f, 1), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var words = SceneKit.Label(canvas, "Words", "Time for a little break!", new Vector2(-110, 70), 54, new Vector2(620, 80));
        words.Color = Color.White;
        words.OutlineColor = Palette.Darken(Palette.Lavender, 0.6f);
        words.OutlineWidth = 6;
        words.RaycastTarget = false;
        var more = SceneKit.Label(canvas, "More_Words", "Stretch, drink some water, rest your eyes.", new Vector2(-110, 2), 30, new Vector2(620, 50));
        more.Color = Color.White;
        more.OutlineColor = Palette.Darken(Palette.Lavender, 0.6f);
        more.OutlineWidth = 4;
        more.RaycastTarget = false;

        // A small lock for grown-ups, away from the middle where a child taps first.
        var lockButton = SceneKit.Button(canvas, ContinueName, "promo_hold_button", new Vector2(-330, -120), () =>
        {
            MenuLinks.Click();
            GrownUpGate.Ask("break over", Passed);
        }, new Vector2(110, 110));
        lockButton.PressedScale = 0.95f;
        var label = SceneKit.Label(canvas, "Continue_Words", "Grown-ups", new Vector2(-190, -120), 28, new Vector2(200, 50));
        label.Color = Color.White;
        label.OutlineColor = Palette.Darken(Palette.Lavender, 0.6f);
        label.OutlineWidth = 4;
        label.RaycastTarget = false;
    }

    private void Passed()
    {
        _asking = false;
        _played = 0f;
        if (GameObject.Find(PictureName).Alive() is { } picture)
        {
            Destroy(picture);
        }

        Log.Info("break reminder: a grown-up ended the break");
    }
}

/// <summary>The break picture takes the Back key too, so nothing behind it moves.</summary>
public sealed class BreakPicture : Component
{
    protected override void Update() => BackKey.Take(GameObject);
}
