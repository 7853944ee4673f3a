using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Sways the object from side to side around where it stands, for ever: a crane arm, a gauge needle. The given
/// components are this with their own settings.
/// </summary>
public class SwayEffect : Component
{
    /// <summary>How far it swings each way, in degrees (set by the component or the scene before its start).</summary>
    public float Degrees = 3f;

    /// <summary>Seconds for one swing from one side to the other.</summary>
    public float Seconds = 1f;

    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, -Degrees));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, Degrees), Seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
