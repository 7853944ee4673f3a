using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cupcake's icing tube: held, it squeezes and arms the piping; its hint hand goes once it is held.</summary>
public sealed class cupcake_tube : PaintingTool<cupcake_MaskDetect>
{
    public GameObject? hand;

    public cupcake_tube()
        : base("7-cupcake_decoration")
    {
    }

    protected override void Pressed() => HintHands.Show(hand, false);
}
