using System.Numerics;

namespace SprinkleStreet.Desktop;

/// <summary>Where the scene sits in the window: the largest rectangle of the scene's aspect, centred, bars around it.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, Vector2 Design)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 design)
    {
        if (design.X <= 0 || design.Y <= 0)
        {
            design = new Vector2(Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        }

        var scale = Math.Min(windowWidth / design.X, windowHeight / design.Y);
        var w = Math.Clamp((int)MathF.Round(design.X * scale), 1, Math.Max(1, windowWidth));
        var h = Math.Clamp((int)MathF.Round(design.Y * scale), 1, Math.Max(1, windowHeight));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, design);
    }

    /// <summary>A window pixel (top-left origin, y down) as a design-resolution screen point (bottom-left origin, y up).</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        var x = (window.X - X) * Design.X / Width;
        var y = Design.Y - ((window.Y - Y) * Design.Y / Height);
        return new Vector2(x, y);
    }

    public bool Contains(Vector2 window) =>
        window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;

    public Vector2 Clamp(Vector2 screen) => Vector2.Clamp(screen, Vector2.Zero, Design);
}
