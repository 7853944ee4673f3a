using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A bar that fills by itself, a little each frame (full after 200 frames).</summary>
public sealed class FillUp : Component
{
    private Image? _image;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (_image is not null && _image.FillAmount < 1f)
        {
            _image.FillAmount = FillSteps.Up(_image.FillAmount, 0.005f);
        }
    }
}
