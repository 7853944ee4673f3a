using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Screen-shape adapter that sizes the achievements badge, the canvas match and the video popup for the screen's shape.</summary>
public sealed class MultiRez_paino2 : Component
{
    public CanvasScaler? canvasObjScale;
    public GameObject? Video_Popup;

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
            ScreenShape.Scale(Video_Popup, 1.1f);
        }

        ScreenShape.Badge(0.65f);
    }
}
