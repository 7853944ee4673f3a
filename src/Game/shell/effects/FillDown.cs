using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A bar that empties by itself, a little each frame (empty after 200 frames).</summary>
public sealed class FillDown : Component
{
    private Image? _image;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.FillAmount = 1f;
        }
    }

    protected override void Update()
    {
        if (_image is not null && _image.FillAmount > 0f)
        {
            _image.FillAmount = FillSteps.Down(_image.FillAmount, 0.005f);
        }
    }
}
