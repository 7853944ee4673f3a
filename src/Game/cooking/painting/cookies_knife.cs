using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie's spreading tool. Any press on it hides its hint hand; only the object named "tool" (the spreading
/// tool itself, not the cream cup that may carry the same component) arms the painting.
/// </summary>
public sealed class cookies_knife : PaintingTool<cookies_MaskDetect>
{
    public GameObject? hand;

    public cookies_knife()
        : base("7-cookies_decoration")
    {
    }

    protected override bool Arms => GameObject.Name == "tool";

    protected override void Pressed() => HintHands.Show(hand, false);
}
