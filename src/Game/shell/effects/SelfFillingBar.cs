using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A bar that fills (or empties) by itself, one fixed step each frame, from empty (or full) whenever it becomes
/// active. The three bars of the game differ only in step and direction.
/// </summary>
public abstract class SelfFillingBar : Component
{
    private Image? _image;

    /// <summary>Fill added each frame; negative empties the bar.</summary>
    protected abstract float Step { get; }

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.FillAmount = Step > 0 ? 0f : 1f;
        }
    }

    protected override void Update()
    {
        if (_image is null)
        {
            return;
        }

        if (Step > 0 && _image.FillAmount < 1f)
        {
            _image.FillAmount = FillSteps.Up(_image.FillAmount, Step);
        }
        else if (Step < 0 && _image.FillAmount > 0f)
        {
            _image.FillAmount = FillSteps.Down(_image.FillAmount, -Step);
        }
    }
}
