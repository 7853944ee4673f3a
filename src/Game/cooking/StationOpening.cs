using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>How a station scene opens (<see cref="StationKit.Open"/>); set by the scene's definition.</summary>
public sealed class StationOpening
{
    /// <summary>Sorting order of the backdrop: behind everything a scene puts on its stage.</summary>
    public const int BackdropOrder = -20;

    /// <summary>The pictures the scene shows, painted before its first frame (the kit's own are added).</summary>
    public required IEnumerable<string> Pictures { get; init; }

    /// <summary>The backdrop picture, drawn at the stage's centre at its painted size.</summary>
    public required string Backdrop { get; init; }

    /// <summary>The backdrop's sorting order (<see cref="BackdropOrder"/> unless the scene keeps things behind it).</summary>
    public int BackdropSortingOrder { get; init; } = BackdropOrder;

    /// <summary>The backdrop's object name.</summary>
    public string BackdropName { get; init; } = "Kitchen";

    /// <summary>The camera's clear colour, seen only where the backdrop does not reach.</summary>
    public Color Background { get; init; } = SceneKit.Background;

    /// <summary>Widen the camera on screens narrower than 16:9 so what stands at the sides stays on the screen.</summary>
    public bool KeepWidthInView { get; init; } = true;

    /// <summary>Where the home button stands (canvas units), when the top left corner is taken by the scene.</summary>
    public System.Numerics.Vector2? HomeAt { get; init; }

    /// <summary>What the station forgets when the child goes home from it (nothing unless set).</summary>
    public Action? OnHome { get; init; }

    /// <summary>Where the recipe button stands (canvas units), when the place beside the home button is taken by the scene.</summary>
    public System.Numerics.Vector2? RecipeAt { get; init; }
}

/// <summary>What <see cref="StationKit.Open"/> put up: build the scene's things on <see cref="Stage"/> and <see cref="Canvas"/>.</summary>
public readonly record struct StationScene(Camera Camera, Transform Stage, Transform Canvas, SpriteRenderer Backdrop, StationHome Home)
{
    public void Deconstruct(out Transform stage, out Transform canvas)
    {
        stage = Stage;
        canvas = Canvas;
    }
}

/// <summary>Where a next button's hint hand hangs, if it has one.</summary>
public enum NextHand
{
    None,
    BelowLeft,
    BelowRight,
}
