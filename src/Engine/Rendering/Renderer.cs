namespace SprinkleStreet.Engine;

/// <summary>Base of everything drawn in the world, ordered by sorting layer, then sorting order, then depth.</summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
