using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The grown-ups' question: hold the padlock button for a few seconds on the game clock, then tap on the pad the
/// number written out in words. A child who taps about gets nowhere: a number tapped before the hold is done, or a
/// wrong one, closes the gate quietly (nothing says which number was right), and a new gate asks a new number.
/// </summary>
public sealed class HoldAndNumberQuestion : IGrownUpQuestion
{
    public const float HoldSeconds = 3f;
    public const string HoldName = "Gate_Hold_Btn";
    public const string NumberName = "Gate_Number";
    public const string KeyPrefix = "Gate_Key_";

    public static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private readonly Action _wrong;

    /// <param name="wrong">What a wrong answer does (the gate closes itself).</param>
    public HoldAndNumberQuestion(Action wrong) => _wrong = wrong ?? throw new ArgumentNullException(nameof(wrong));

    public void Build(Transform board, Action passed)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(passed);
        var answer = GameRandom.Range(1, 10);
        var held = false;

        var words = SceneKit.Label(board, "Gate_Text", "Hold the lock for 3 seconds, then tap the number:",
            new Vector2(-16, 104), 26, new Vector2(440, 70));
        words.RaycastTarget = false;
        var number = SceneKit.Label(board, NumberName, Words[answer], new Vector2(-16, 46), 46, new Vector2(300, 60));
        number.Color = Palette.Darken(Palette.HotPink, 0.25f);
        number.RaycastTarget = false;

        // The empty track shows where the ring will fill.
        var at = new Vector2(-148, -96);
        var track = SceneKit.Image(board, "Gate_Track", "promo_hold_ring", at, new Vector2(176, 176));
        track.RaycastTarget = false;
        track.Color = Color.White.WithAlpha(0.35f);
        var ring = SceneKit.Image(board, "Gate_Ring", "promo_hold_ring", at, new Vector2(176, 176));
        ring.RaycastTarget = false;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        var hold = SceneKit.Button(board, HoldName, "promo_hold_button", at, size: new Vector2(140, 140));
        hold.PressedScale = 0.95f;

        var keys = new List<Image>();
        var timer = hold.GameObject.AddComponent<HoldToConfirm>();
        timer.Seconds = HoldSeconds;
        timer.Ring = ring;
        timer.Passed = () =>
        {
            held = true;
            foreach (var key in keys)
            {
                key.Color = Color.White;
            }
        };

        // Nine keys in the usual telephone order; they brighten once the hold is done.
        for (var n = 1; n <= 9; n++)
        {
            var digit = n;
            var pos = new Vector2(92 + ((n - 1) % 3 * 74), -28 - ((n - 1) / 3 * 74));
            var key = SceneKit.Button(board, KeyPrefix + n, "gate_key", pos, () =>
            {
                if (held && digit == answer)
                {
                    passed();
                }
                else
                {
                    Log.Info("grown-ups' gate: not answered; closed");
                    _wrong();
                }
            }, new Vector2(68, 68));
            key.PressedScale = 0.92f;
            var face = key.GetComponent<Image>()!;
            face.Color = Color.White.WithAlpha(0.6f);
            keys.Add(face);
            var label = SceneKit.Label(key.Transform, "Digit", n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 4), 36, new Vector2(60, 50));
            label.RaycastTarget = false;
        }
    }
}
