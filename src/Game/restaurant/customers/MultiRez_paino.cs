/*
 * Picks a camera size from the screen's aspect ratio each time the component is enabled; wider
 * screens mostly get a smaller size, and only the two squarest shapes change anything else.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Screen-shape adapter that sets the camera size for the screen's shape.</summary>
public sealed class MultiRez_paino : Component
{
    public CanvasScaler? canvasObjScale;
    public GameObject? Video_Popup;

    protected override void OnEnable()
    {
        var a = ScreenShape.Aspect();
        // The first matching limit wins, so order matters: 1024x768 rounds to 1.33 and gets 4.8,
        // 1920x1080 rounds to 1.78 and gets 3.6.
        if (a < 1.3)
        {
            ScreenShape.CameraSize(4.7f, new Vector3(0.65f, 0, -10));
        }
        else if (a < 1.4)
        {
            ScreenShape.CameraSize(4.8f);
            ScreenShape.Match(canvasObjScale, 0.5f);
            ScreenShape.Scale(Video_Popup, 0.88f);
        }
        else if (a <= 1.5)
        {
            ScreenShape.CameraSize(4.2f);
        }
        else if (a <= 1.6)
        {
            ScreenShape.CameraSize(4f);
        }
        else if (a < 1.7)
        {
            ScreenShape.CameraSize(3.8f);
        }
        else if (a < 1.8)
        {
            ScreenShape.CameraSize(3.6f);
        }
        else
        {
            ScreenShape.CameraSize(3.5f);
        }
    }
}
