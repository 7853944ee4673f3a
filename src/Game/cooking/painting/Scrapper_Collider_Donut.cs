using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut's cream scraper: held, it arms the spreading and its hint hand goes. The scene names the scene its
/// next button goes to (the donut's decoration).
/// </summary>
public sealed class Scrapper_Collider_Donut : PaintingTool<Donut_MaskDetect>
{
    public GameObject? hand;

    public Scrapper_Collider_Donut()
        : base("")
    {
    }

    protected override void Pressed() => HintHands.Show(hand, false);
}
