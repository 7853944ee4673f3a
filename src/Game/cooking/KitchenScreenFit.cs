using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Keeps the whole kitchen table in view on a narrower screen than 16:9 (a 4:3 tablet): the camera widens so the
/// ingredients at the sides stay on the screen; on 16:9 and wider it is the standard camera.
/// </summary>
public sealed class KitchenScreenFit : Component
{
    private const float HalfWidth = 6.4f;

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
