namespace SprinkleStreet.Engine;

/// <summary>
/// A picture the renderer can draw. It holds its pixels; a window backend uploads them once (and again
/// whenever <see cref="Version"/> changes).
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, RgbaImage image)
    {
        Name = name;
        Image = image ?? throw new ArgumentNullException(nameof(image));
    }

    public string Name { get; }

    public RgbaImage Image { get; private set; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public int Version { get; private set; }

    /// <summary>Replaces the pixels (a painted picture that changed).</summary>
    public void Replace(RgbaImage image)
    {
        Image = image ?? throw new ArgumentNullException(nameof(image));
        Version++;
    }

    public override string ToString() => Name;
}
