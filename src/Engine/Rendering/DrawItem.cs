namespace SprinkleStreet.Engine;

/// <summary>One thing to draw: a world renderer (sprite, particles) or a whole canvas, with its order.</summary>
public readonly record struct DrawItem(Renderer? Renderer, Canvas? Canvas, SortKey Key);
