using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input: the mouse is the finger (left button), Escape
/// is Back, Enter and Space confirm, the arrow keys and A/D tip the device. Presses in the letterbox bars are
/// ignored; a finger that is down keeps moving and lifts clamped to the scene.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private const float TiltWhileHeld = 0.6f;
    private const float TiltSeconds = 0.12f;

    private static readonly (KeyboardKey Key, GameKey Game)[] s_keys =
    [
        (KeyboardKey.Escape, GameKey.Back),
        (KeyboardKey.Enter, GameKey.Confirm),
        (KeyboardKey.KpEnter, GameKey.Confirm),
        (KeyboardKey.Space, GameKey.Confirm),
        (KeyboardKey.Left, GameKey.Left),
        (KeyboardKey.A, GameKey.Left),
        (KeyboardKey.Right, GameKey.Right),
        (KeyboardKey.D, GameKey.Right),
        (KeyboardKey.Up, GameKey.Up),
        (KeyboardKey.Down, GameKey.Down),
        (KeyboardKey.F11, GameKey.FullScreen),
    ];

    private readonly X11RawButtons? _raw;
    private readonly List<(int Button, bool Down)> _buttons = [];
    private readonly HashSet<KeyboardKey> _down = [];
    private bool _fingerDown;
    private Vector2? _lastPosted;
    private float _tilt;
    private bool _cursorShown = true;

    public DesktopInput(LogBook log)
    {
        _raw = X11RawButtons.TryOpen(out var reason);
        if (_raw is null)
        {
            log.Write(LogLevel.Info, $"input: mouse buttons are read once per frame ({reason}); a click shorter than a frame may be missed");
        }
    }

    /// <summary>True when clicks come from the X server's own event stream.</summary>
    public bool ReadsRawButtons => _raw is not null;

    /// <summary>Whether F11 or Alt+Enter was pressed since the last poll.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <summary>Reads what happened since the last frame and posts it to the engine, in order.</summary>
    public void Poll(InputState input, Letterbox box, float realSeconds)
    {
        var mouse = Raylib.GetMousePosition() * WindowScale();
        var inScene = box.Contains(mouse);
        var screen = box.Clamp(box.ToScreen(mouse));
        var usable = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();

        if (_lastPosted != screen && (inScene || _fingerDown))
        {
            input.PostPointer(PointerEventKind.Move, screen);
            _lastPosted = screen;
        }

        _buttons.Clear();
        if (_raw is not null)
        {
            _raw.Drain(_buttons);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                _buttons.Add((1, true));
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                _buttons.Add((1, false));
            }
        }

        foreach (var (button, down) in _buttons)
        {
            if (button != 1)
            {
                continue;
            }

            if (down && !_fingerDown && inScene && usable)
            {
                _fingerDown = true;
                input.PostPointer(PointerEventKind.Down, screen);
                _lastPosted = screen;
            }
            else if (!down && _fingerDown)
            {
                _fingerDown = false;
                input.PostPointer(PointerEventKind.Up, screen);
                _lastPosted = screen;
            }
        }

        PollKeys(input);
        PollTilt(input, realSeconds);

        if (input.CursorVisible != _cursorShown)
        {
            _cursorShown = input.CursorVisible;
            if (_cursorShown)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }

    private void PollKeys(InputState input)
    {
        FullScreenToggled = false;

        // The queue keeps keys pressed and already let go within the frame.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)k;
            if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)))
            {
                // Alt+Enter is the desktop's other full-screen key; it confirms nothing.
                FullScreenToggled = true;
                continue;
            }

            foreach (var (rk, game) in s_keys)
            {
                if (rk == key)
                {
                    input.PostKey(game, down: true);
                    _down.Add(key);
                    FullScreenToggled |= game == GameKey.FullScreen;
                }
            }
        }

        foreach (var key in _down.ToArray())
        {
            if (!Raylib.IsKeyDown(key))
            {
                _down.Remove(key);
                foreach (var (rk, game) in s_keys)
                {
                    if (rk == key)
                    {
                        input.PostKey(game, down: false);
                    }
                }
            }
        }
    }

    private void PollTilt(InputState input, float realSeconds)
    {
        var left = Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A);
        var right = Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D);
        var target = ((right ? 1f : 0f) - (left ? 1f : 0f)) * TiltWhileHeld;
        var previous = _tilt;
        _tilt = Ease(_tilt, target, realSeconds);
        if (_tilt != previous || target != 0f)
        {
            input.SetTilt(_tilt);
        }
    }

    /// <summary>Moves the tilt towards its target with a short time constant, snapping when close.</summary>
    internal static float Ease(float current, float target, float seconds)
    {
        var next = target + ((current - target) * MathF.Exp(-Math.Max(0f, seconds) / TiltSeconds));
        return MathF.Abs(next - target) < 0.002f ? target : next;
    }

    private static float WindowScale()
    {
        var sw = Raylib.GetScreenWidth();
        return sw > 0 ? Raylib.GetRenderWidth() / (float)sw : 1f;
    }

    public void Dispose() => _raw?.Dispose();
}
