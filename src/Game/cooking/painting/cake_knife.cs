using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake's spreading knife. Held, it hides the "spread here" hand; let go, it shows the "pick me up" hand
/// again, so a child who stops half-way is shown where to start.
/// </summary>
public sealed class cake_knife : PaintingTool<cake_MaskDetect>
{
    /// <summary>The hand pointing at the knife, shown again when it is let go.</summary>
    public GameObject? hand;

    /// <summary>The hand showing where to spread, hidden once the knife is held or reaches the cake's hint.</summary>
    public GameObject? Hand2;

    public cake_knife()
        : base(DecorationCakeScene.Name)
    {
    }

    protected override void Pressed() => HintHands.Show(Hand2, false);

    protected override void Released() => HintHands.Show(hand, true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("hand"))
        {
            HintHands.Show(Hand2, false);
        }
    }
}
