using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The gate's question for now: press and hold a big button for a few seconds while a ring fills round it. A young
/// child taps; a grown-up who reads the words holds on.
/// </summary>
public sealed class HoldToConfirmQuestion : IGrownUpQuestion
{
    public const float HoldSeconds = 3f;
    public const string ButtonName = "Gate_Hold_Btn";

    public void Build(Transform board, Action passed)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(passed);
        var words = SceneKit.Label(board, "Gate_Text", "Grown-ups only: press and hold the button for 3 seconds.",
            new Vector2(-20, 96), 30, new Vector2(440, 120));
        words.RaycastTarget = false;

        // The empty track shows where the ring will fill.
        var track = SceneKit.Image(board, "Gate_Track", "promo_hold_ring", new Vector2(0, -60), new Vector2(190, 190));
        track.RaycastTarget = false;
        track.Color = Color.White.WithAlpha(0.35f);
        var ring = SceneKit.Image(board, "Gate_Ring", "promo_hold_ring", new Vector2(0, -60), new Vector2(190, 190));
        ring.RaycastTarget = false;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        var button = SceneKit.Button(board, ButtonName, "promo_hold_button", new Vector2(0, -60), size: new Vector2(150, 150));
        button.PressedScale = 0.95f;
        var hold = button.GameObject.AddComponent<HoldToConfirm>();
        hold.Seconds = HoldSeconds;
        hold.Ring = ring;
        hold.Passed = passed;
    }
}
