using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A knife with one segmented bar, shown at every press and emptied at every release.</summary>
public sealed class Drag_Knife : KnifeDrag
{
    public GameObject? Loading_Bar;
    public GameObject?[] Loading_Bar_Piece = [];

    protected override void ShowBar() => SegmentedBar.Show(Loading_Bar);

    protected override void ResetBar() => SegmentedBar.Reset(Loading_Bar, Loading_Bar_Piece);
}
