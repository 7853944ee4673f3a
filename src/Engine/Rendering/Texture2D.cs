namespace SprinkleStreet.Engine;

/// <summary>
/// A picture the renderer can draw. A window backend uploads its pixels once (and again whenever
/// <see cref="Version"/> changes). A texture made from a source holds no pixels itself: it asks the source each
/// time (the source may keep them, drop them after the upload and give them again later), and knows its size
/// without them, so a run that never draws keeps no pixel data for it.
/// </summary>
public sealed class Texture2D
{
    private readonly Func<RgbaImage>? _source;
    private readonly Func<(int Width, int Height)>? _size;
    private readonly Action? _release;
    private RgbaImage? _image;
    private int _width;
    private int _height;

    public Texture2D(string name, RgbaImage image)
    {
        Name = name;
        _image = image ?? throw new ArgumentNullException(nameof(image));
        (_width, _height) = (image.Width, image.Height);
    }

    /// <summary>A texture whose pixels come from <paramref name="source"/> when asked for; <paramref name="size"/> gives the size without them.</summary>
    public Texture2D(string name, Func<RgbaImage> source, Func<(int Width, int Height)> size, Action? release = null)
    {
        Name = name;
        _source = source ?? throw new ArgumentNullException(nameof(source));
        _size = size ?? throw new ArgumentNullException(nameof(size));
        _release = release;
    }

    public string Name { get; }

    /// <summary>The pixels; for a texture with a source, fetched from it (which may paint or read them now).</summary>
    public RgbaImage Image => _image ?? _source!();

    public int Width
    {
        get
        {
            EnsureSize();
            return _width;
        }
    }

    public int Height
    {
        get
        {
            EnsureSize();
            return _height;
        }
    }

    public int Version { get; private set; }

    /// <summary>Replaces the pixels (a painted picture that changed).</summary>
    public void Replace(RgbaImage image)
    {
        _image = image ?? throw new ArgumentNullException(nameof(image));
        (_width, _height) = (image.Width, image.Height);
        Version++;
    }

    /// <summary>Tells the source its pixels are on the GPU now and need not stay in memory (they can be had again).</summary>
    public void PixelsUploaded()
    {
        if (_image is null)
        {
            _release?.Invoke();
        }
    }

    private void EnsureSize()
    {
        if (_width == 0)
        {
            (_width, _height) = _size!();
        }
    }

    public override string ToString() => Name;
}
