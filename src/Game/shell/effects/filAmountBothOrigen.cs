using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A bar and its first child that chase each other: both fill from one end; then the bar drains towards the
/// other end while the child fills in behind it, and round again.
/// </summary>
public sealed class filAmountBothOrigen : Component
{
    private const float Step = 0.005f;

    /// <summary>True while the bar drains (the second phase).</summary>
    public bool b_start;

    private Image? _own;
    private Image? _child;

    protected override void OnEnable()
    {
        _own = GetComponent<Image>();
        _child = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Image>() : null;
        if (_own is null || _child is null)
        {
            return;
        }

        _own.FillAmount = 0f;
        _child.FillAmount = 0f;
        _own.FillOrigin = 0;
        _child.FillOrigin = 0;
        b_start = false;
    }

    protected override void Update()
    {
        if (_own is null || _child is null)
        {
            return;
        }

        if (!b_start)
        {
            if (_own.FillAmount < 1f)
            {
                _own.FillAmount = FillSteps.Up(_own.FillAmount, Step);
                _child.FillAmount = FillSteps.Up(_child.FillAmount, Step);
            }
            else
            {
                _own.FillOrigin = 1;
                _child.FillOrigin = 0;
                b_start = true;
            }
        }
        else if (_own.FillAmount > 0f)
        {
            _own.FillAmount = FillSteps.Down(_own.FillAmount, Step);
            _child.FillAmount = FillSteps.Up(_child.FillAmount, Step);
        }
        else
        {
            _own.FillOrigin = 0;
            _child.FillOrigin = 0;
            b_start = false;
        }
    }
}
