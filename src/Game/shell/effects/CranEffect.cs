using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A crane arm that sways gently from side to side.</summary>
public sealed class CranEffect : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, -3f));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, 3f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
