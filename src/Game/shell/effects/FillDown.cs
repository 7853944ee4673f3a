namespace SprinkleStreet.Game;

/// <summary>A bar that empties by itself, a little each frame (empty after 200 frames).</summary>
public sealed class FillDown : SelfFillingBar
{
    protected override float Step => -0.005f;
}
