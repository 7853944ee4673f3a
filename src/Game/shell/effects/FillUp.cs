namespace SprinkleStreet.Game;

/// <summary>A bar that fills by itself, a little each frame (full after 200 frames).</summary>
public sealed class FillUp : SelfFillingBar
{
    protected override float Step => 0.005f;
}
