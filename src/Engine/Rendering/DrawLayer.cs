namespace SprinkleStreet.Engine;

/// <summary>
/// A nested draw layer: everything drawn under this object sorts as one group at this layer's order, and within
/// the group by its own order. Removing the component returns the children to the scene's order.
/// </summary>
public sealed class DrawLayer : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
