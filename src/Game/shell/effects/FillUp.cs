using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Fills its image from empty to full by itself: 0.005 a frame, 200 frames in all.</summary>
public sealed class FillUp : Component
{
    public const float Step = 0.005f;

    private Image? _image;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image != null)
        {
            _image.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (_image != null && _image.FillAmount < 1f)
        {
            _image.FillAmount += Step;
        }
    }
}
