using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On the camera: keeps the scene's whole width in view on a screen narrower than 16:9 (a 4:3 tablet), so what
/// stands at the sides stays on the screen; on 16:9 and wider it is the standard camera.
/// </summary>
public sealed class KeepWidthInView : Component
{
    /// <summary>Half the width to keep in view, in world units (set by the scene; the canvas's 1280 by default).</summary>
    public float HalfWidth = 6.4f;

    protected override void Update()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var aspect = camera.Aspect;
        var size = aspect > 0 ? MathF.Max(SceneKit.OrthographicSize, HalfWidth / aspect) : SceneKit.OrthographicSize;
        if (MathF.Abs(camera.OrthographicSize - size) > 1e-4f)
        {
            camera.OrthographicSize = size;
        }
    }
}
