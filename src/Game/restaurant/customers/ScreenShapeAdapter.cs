using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Sizes the achievements badge, the canvas match and the video popup for the screen's shape. The two adapters
/// of the game differ only in how much the popup is scaled on a wide (16:10) screen.
/// </summary>
public abstract class ScreenShapeAdapter : Component
{
    public CanvasScaler? canvasObjScale;
    public GameObject? Video_Popup;

    /// <summary>The video popup's scale on a 16:10 screen.</summary>
    protected abstract float WidePopupScale { get; }

    protected override void OnEnable()
    {
        var a = ScreenShape.Aspect();
        if (a is >= 1.3 and < 1.4)
        {
            ScreenShape.Match(canvasObjScale, 0.5f);
            ScreenShape.Scale(Video_Popup, 1.075628f);
            ScreenShape.Badge(0.55f);
            return;
        }

        if (a is > 1.6 and < 1.7)
        {
            ScreenShape.Scale(Video_Popup, WidePopupScale);
        }

        ScreenShape.Badge(0.65f);
    }
}
