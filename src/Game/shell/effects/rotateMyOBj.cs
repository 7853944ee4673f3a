using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A picture that tips a few degrees and back.</summary>
public sealed class rotateMyOBj : Component
{
    protected override void Start()
    {
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, -4f), 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
