using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A hint shown only while its tool is held (where to take it), hidden again when it is let go.</summary>
public sealed class HeldHint : Component
{
    public GameObject? hand;

    protected override void OnPointerDown(PointerEvent e) => HintHands.Show(hand, true);

    protected override void OnPointerUp(PointerEvent e) => HintHands.Show(hand, false);
}
