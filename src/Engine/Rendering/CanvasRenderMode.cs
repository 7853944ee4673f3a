namespace SprinkleStreet.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything else.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of the main camera and sorted with the sprites by its sorting order.</summary>
    ScreenSpaceCamera,
}
