namespace SprinkleStreet.Game;

/// <summary>Where on the screen a banner or rectangle sits.</summary>
public enum AdPosition
{
    Bottom,
    BottomCenter,
    BottomLeft,
    BottomRight,
    Top,
    TopCenter,
    TopLeft,
    TopRight,
    Center,
}
