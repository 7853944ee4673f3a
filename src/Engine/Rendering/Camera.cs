using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// An orthographic camera looking along +z. Screen points are in pixels of the scene's design resolution,
/// from the bottom-left corner, y up; the z of a screen point is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 3.6f;

    public bool Orthographic { get; set; } = true;

    public Color BackgroundColor { get; set; } = new(0.99f, 0.93f, 0.86f, 1f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => EngineRuntime.Require().MainCamera;

    public Vector2 ScreenSize => Runtime.ScreenSize;

    protected internal override void OnEnable() => Runtime.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.Cameras.Remove(this);

    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    public float WorldUnitsPerPixel => ScreenSize.Y <= 0 ? 0f : OrthographicSize * 2f / ScreenSize.Y;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize;
        var pos = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var x = pos.X + (((screen.X / size.X) - 0.5f) * 2f * halfW);
        var y = pos.Y + (((screen.Y / size.Y) - 0.5f) * 2f * halfH);
        return new Vector3(x, y, pos.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var pos = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var sx = ((((world.X - pos.X) / (2f * halfW)) + 0.5f) * size.X);
        var sy = ((((world.Y - pos.Y) / (2f * halfH)) + 0.5f) * size.Y);
        return new Vector3(sx, sy, world.Z - pos.Z);
    }
}
