using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The hint hands of one scene taking turns, because a child follows one pointing hand, not two. Of the hands that
/// are shown (<see cref="HintHands.IsShown"/>), only the first in <see cref="Hands"/> is drawn; the others wait
/// faded out and come back when it goes. Nothing is switched off here, so every step still shows and hides its
/// hands as before and a hand's own timer keeps running while it waits.
/// </summary>
public sealed class HintTurns : Component
{
    /// <summary>The scene's hands, the one to follow first at the front.</summary>
    public List<GameObject> Hands = [];

    /// <summary>Whether <paramref name="hand"/> is shown and its turn: on screen for the child.</summary>
    public static bool IsDrawn(GameObject? hand) =>
        HintHands.IsShown(hand)
        && (hand!.GetComponentsInChildren<Graphic>().Exists(g => g.Enabled && g.Color.A > 0)
            || hand.GetComponentsInChildren<SpriteRenderer>().Exists(s => s.Enabled && s.Color.A > 0));

    /// <summary>Puts the turns on a holder of their own in the scene.</summary>
    public static HintTurns Take(params GameObject?[] hands)
    {
        var turns = new GameObject("Hint_Turns").AddComponent<HintTurns>();
        turns.Hands = [.. hands.OfType<GameObject>()];
        return turns;
    }

    // After every step has shown or hidden its hands this frame, before the frame is drawn.
    protected override void LateUpdate()
    {
        var turnTaken = false;
        foreach (var hand in Hands)
        {
            if (hand.Alive() is not { } live)
            {
                continue;
            }

            var draw = !turnTaken && HintHands.IsShown(live);
            turnTaken |= draw;
            Fade(live, draw);
        }
    }

    // Kept lists: the turns are faded every frame.
    private readonly List<Graphic> _images = [];
    private readonly List<SpriteRenderer> _sprites = [];

    private void Fade(GameObject hand, bool drawn)
    {
        var alpha = drawn ? 1f : 0f;
        hand.GetComponentsInChildren(_images, includeInactive: true);
        foreach (var image in _images)
        {
            image.Color = image.Color with { A = alpha };
        }

        hand.GetComponentsInChildren(_sprites, includeInactive: true);
        foreach (var sprite in _sprites)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }
}
