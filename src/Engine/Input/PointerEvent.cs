using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// One delivery of the pointer to a component: where it is on screen and in the world, how far it moved since the
/// last delivery to the same press, and which object holds the press. Handlers read this and nothing global.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(
        PointerEventKind kind,
        int pointerId,
        Vector2 screenPosition,
        Vector2 screenDelta,
        Camera? camera,
        GameObject target,
        GameObject? pressed,
        Vector2 pressScreenPosition,
        bool held)
    {
        Kind = kind;
        PointerId = pointerId;
        ScreenPosition = screenPosition;
        ScreenDelta = screenDelta;
        Camera = camera;
        Target = target;
        Pressed = pressed;
        PressScreenPosition = pressScreenPosition;
        Held = held;
        WorldPosition = ToWorld(screenPosition);
        Delta = WorldPosition - ToWorld(screenPosition - screenDelta);
        PressWorldPosition = ToWorld(pressScreenPosition);
    }

    /// <summary>Down at a press, Move while dragged or hovered, Up at a release.</summary>
    public PointerEventKind Kind { get; }

    /// <summary>Which finger (the mouse is pointer 0).</summary>
    public int PointerId { get; }

    /// <summary>Pixels of the design resolution, from the bottom-left, y up.</summary>
    public Vector2 ScreenPosition { get; }

    /// <summary>Screen movement since the last delivery of this press (zero at the press).</summary>
    public Vector2 ScreenDelta { get; }

    /// <summary>The camera the world points were taken through; null when the scene has none.</summary>
    public Camera? Camera { get; }

    /// <summary>The pointer on the camera's own plane (depth 0); the screen point itself without a camera.</summary>
    public Vector3 WorldPosition { get; }

    /// <summary>World movement since the last delivery of this press (zero at the press).</summary>
    public Vector3 Delta { get; }

    /// <summary>The object this delivery goes to.</summary>
    public GameObject Target { get; }

    /// <summary>The object the current press went to (at a release: the one let go); null while hovering unpressed.</summary>
    public GameObject? Pressed { get; }

    /// <summary>Whether the pointer is down (a finger on the glass, the mouse button held).</summary>
    public bool Held { get; }

    /// <summary>Where the press began, on screen and on the camera's plane.</summary>
    public Vector2 PressScreenPosition { get; }

    public Vector3 PressWorldPosition { get; }

    /// <summary>The pointer's world point at <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 WorldAt(float depth) => WorldPosition + new Vector3(0f, 0f, depth);

    private Vector3 ToWorld(Vector2 screen) =>
        Camera is null ? new Vector3(screen, 0f) : Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
}
