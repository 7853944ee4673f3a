using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// What the player does, as the host reports it. Events queue up between frames and are handled in order at
/// the start of the next frame, so a press and a release that arrive within one frame still count as both.
/// </summary>
public sealed class InputState
{
    private readonly Lock _gate = new();
    private readonly List<(PointerEventKind Kind, Vector2 Position)> _pointerQueue = [];
    private readonly List<(GameKey Key, bool Down)> _keyQueue = [];
    private readonly List<(GameKey Key, bool Down)> _keysThisFrame = [];
    private readonly HashSet<GameKey> _held = [];
    private readonly HashSet<GameKey> _downThisFrame = [];
    private readonly HashSet<GameKey> _upThisFrame = [];
    private float _tiltX;

    /// <summary>Pointer position in screen pixels of the design resolution, from the bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; internal set; }

    public bool PointerHeld { get; internal set; }

    public bool PointerPressedThisFrame { get; internal set; }

    public bool PointerReleasedThisFrame { get; internal set; }

    /// <summary>Device acceleration in units of gravity; x is the sideways tilt (negative: tipped left).</summary>
    public Vector3 Acceleration => new(_tiltX, -1f, 0f);

    public bool CursorVisible { get; set; } = true;

    /// <summary>
    /// Whether a draggable thing (one with an <see cref="ITapMovable"/> that says yes) can also be carried by a tap
    /// on it and a tap where it should go. Drags by the finger work as ever.
    /// </summary>
    public bool TapMoves { get; set; }

    /// <summary>The object picked up by a tap and waiting for the tap that says where it goes.</summary>
    public GameObject? TapPicked { get; internal set; }

    /// <summary>Whether a picked object is on its way to the tapped place.</summary>
    public bool TapMoving { get; internal set; }

    public void PostPointer(PointerEventKind kind, Vector2 screenPosition)
    {
        lock (_gate)
        {
            _pointerQueue.Add((kind, screenPosition));
        }
    }

    public void PostKey(GameKey key, bool down)
    {
        lock (_gate)
        {
            _keyQueue.Add((key, down));
        }
    }

    /// <summary>Sets the sideways tilt, clamped to one gravity either way.</summary>
    public void SetTilt(float x) => _tiltX = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;

    public bool GetKey(GameKey key) => _held.Contains(key);

    public bool GetKeyDown(GameKey key) => _downThisFrame.Contains(key);

    public bool GetKeyUp(GameKey key) => _upThisFrame.Contains(key);

    /// <summary>Moves the queued pointer events into <paramref name="into"/> (cleared first).</summary>
    internal void TakePointerEvents(List<(PointerEventKind Kind, Vector2 Position)> into)
    {
        into.Clear();
        lock (_gate)
        {
            into.AddRange(_pointerQueue);
            _pointerQueue.Clear();
        }
    }

    internal void BeginFrame()
    {
        lock (_gate)
        {
            _keysThisFrame.Clear();
            _keysThisFrame.AddRange(_keyQueue);
            _keyQueue.Clear();
        }

        foreach (var (key, down) in _keysThisFrame)
        {
            if (down)
            {
                if (_held.Add(key))
                {
                    _downThisFrame.Add(key);
                }
            }
            else if (_held.Remove(key))
            {
                _upThisFrame.Add(key);
            }
        }
    }

    internal void EndFrame()
    {
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
    }
}
