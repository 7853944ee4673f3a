using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The robot's finger: it touches the screen only as a player does, through pointer events.</summary>
public sealed class RobotFinger(EngineRuntime runtime)
{
    /// <summary>Where an object is on screen, or null when it is not shown (missing, inactive or off camera).</summary>
    public Vector2? ScreenPointOf(string objectName) => ScreenPointOf(runtime.Scenes.Find(objectName));

    /// <summary>Where an object is on screen, or null when it is not shown.</summary>
    public Vector2? ScreenPointOf(GameObject? go)
    {
        var camera = runtime.MainCamera;
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy || camera is null)
        {
            return null;
        }

        var world = EngineHost.WorldCenterOf(go);
        var screen = camera.WorldToScreenPoint(world);
        var size = runtime.ScreenSize;
        if (screen.X < 0 || screen.Y < 0 || screen.X > size.X || screen.Y > size.Y)
        {
            return null;
        }

        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A quick tap on the object; false when it is not on screen.</summary>
    public bool Tap(string objectName) => Tap(runtime.Scenes.Find(objectName));

    /// <summary>A quick tap on the object; false when it is not on screen.</summary>
    public bool Tap(GameObject? go)
    {
        if (ScreenPointOf(go) is not { } p)
        {
            return false;
        }

        runtime.Input.PostPointer(PointerEventKind.Down, p);
        runtime.Input.PostPointer(PointerEventKind.Up, p);
        return true;
    }

    public void Press(Vector2 screen) => runtime.Input.PostPointer(PointerEventKind.Down, screen);

    public void MoveTo(Vector2 screen) => runtime.Input.PostPointer(PointerEventKind.Move, screen);

    public void Release(Vector2 screen) => runtime.Input.PostPointer(PointerEventKind.Up, screen);
}
