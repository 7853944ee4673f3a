namespace SprinkleStreet.Game;

/// <summary>A bar that fills by itself quickly (full after 20 frames).</summary>
public sealed class FillUpFast : SelfFillingBar
{
    protected override float Step => 0.05f;
}
