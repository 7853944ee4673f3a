using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The spoon's "pick me up" hand: away while the spoon is held, back when it is let go, gone once the cups are full.</summary>
public sealed class SpoonHint : Component
{
    public GameObject? hand;

    protected override void OnPointerDown(PointerEvent e) => HintHands.Show(hand, false);

    protected override void OnPointerUp(PointerEvent e) => HintHands.Show(hand, GetComponent<spoon_trigger>() is not { CupsFilled: 4 });
}
