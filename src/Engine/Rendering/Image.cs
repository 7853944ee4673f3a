namespace SprinkleStreet.Engine;

/// <summary>
/// An interface picture. As a filled image only part of it is drawn: <see cref="FillAmount"/> of it, growing from
/// <see cref="FillOrigin"/> (horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right,
/// 2 top, 3 left for the 90° and 360° kinds, 0 bottom, 1 left, 2 top, 3 right for 180°).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sizes the image to its picture's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Size = Sprite.PixelSize;
        }
    }
}
