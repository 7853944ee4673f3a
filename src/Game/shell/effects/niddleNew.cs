using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A gauge needle that wobbles a little less.</summary>
public sealed class niddleNew : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, -3f));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, 3f), 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
