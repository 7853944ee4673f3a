using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A handle turned round its centre by the finger (a hand crank): while held, it points at the finger. Its picture's
/// arm points up and right, so it stands at the angle towards the finger less 45 degrees. Each frame while held,
/// <see cref="Turning"/> says whether it moved since the last frame (a held crank that stands still has not).
/// <code>
/// public sealed class Crank : CrankTurn
/// {
///     protected override void Held(bool turned) { ... }
/// }
/// </code>
/// </summary>
public abstract class CrankTurn : Component
{
    /// <summary>How far the picture's arm is turned from pointing right.</summary>
    public const float ArmAngle = 45f;

    /// <summary>The finger holds the crank.</summary>
    protected bool _isRotating;

    /// <summary>The crank's rotation on the previous frame.</summary>
    protected Vector3 rotate_drag;

    private Vector3 _pointer;

    public bool IsRotating => _isRotating;

    /// <summary>The z angle (degrees) that points the arm from <paramref name="centre"/> at <paramref name="pointer"/> (world).</summary>
    public static float AngleTowards(Vector3 centre, Vector3 pointer)
    {
        var d = new Vector2(pointer.X - centre.X, pointer.Y - centre.Y);
        d = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        return (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) - ArmAngle;
    }

    /// <summary>Whether two rotations are the same turn (their directions agree within a hair).</summary>
    public static bool SameTurn(Vector3 a, Vector3 b)
    {
        static Vector2 Dir(Vector3 r) => new(MathF.Cos(r.Z * MathF.PI / 180f), MathF.Sin(r.Z * MathF.PI / 180f));
        return Vector2.Dot(Dir(a), Dir(b)) > 0.999999f;
    }

    protected override void Start()
    {
        rotate_drag = Transform.EulerAngles;
        SceneStarted();
    }

    protected virtual void SceneStarted()
    {
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        _isRotating = true;
        _pointer = e.WorldPosition;
        // Taking the crank points it at the finger; only moving the finger round turns it.
        Transform.EulerAngles = new Vector3(0, 0, AngleTowards(Transform.Position, _pointer));
        rotate_drag = Transform.EulerAngles;
        Grabbed();
    }

    protected override void OnPointerDrag(PointerEvent e) => _pointer = e.WorldPosition;

    protected override void OnPointerUp(PointerEvent e)
    {
        _isRotating = false;
        LetGo();
    }

    protected override void Update()
    {
        if (!_isRotating)
        {
            Idle();
            return;
        }

        Transform.EulerAngles = new Vector3(0, 0, AngleTowards(Transform.Position, _pointer));
        var turned = !SameTurn(Transform.EulerAngles, rotate_drag);
        Held(turned);
        rotate_drag = Transform.EulerAngles;
    }

    /// <summary>The finger took the crank.</summary>
    protected abstract void Grabbed();

    /// <summary>Each frame while held, after the crank was pointed at the finger.</summary>
    protected abstract void Held(bool turned);

    /// <summary>Each frame while nobody holds it.</summary>
    protected virtual void Idle()
    {
    }

    /// <summary>The finger let go.</summary>
    protected abstract void LetGo();
}
