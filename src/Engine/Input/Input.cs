using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>The player's input this frame, for game code.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Require().Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerPressedThisFrame => State.PointerPressedThisFrame;

    /// <summary>The primary pointer button was released this frame.</summary>
    public static bool PointerReleasedThisFrame => State.PointerReleasedThisFrame;

    public static Vector3 Acceleration => State.Acceleration;

    public static bool GetKey(GameKey key) => State.GetKey(key);

    public static bool GetKeyDown(GameKey key) => State.GetKeyDown(key);

    public static bool GetKeyUp(GameKey key) => State.GetKeyUp(key);

    /// <summary>Whether draggable things can also be carried by two taps (see <see cref="InputState.TapMoves"/>).</summary>
    public static bool TapMoves
    {
        get => State.TapMoves;
        set => State.TapMoves = value;
    }

    /// <summary>The object picked up by a tap and waiting for its place, if any.</summary>
    public static GameObject? TapPicked => State.TapPicked.Alive();

    /// <summary>Whether a picked object is on its way to the tapped place.</summary>
    public static bool TapMoving => State.TapMoving;

    /// <summary>Whether the system pointer is drawn (a drag may hide it).</summary>
    public static bool CursorVisible
    {
        get => State.CursorVisible;
        set => State.CursorVisible = value;
    }
}
