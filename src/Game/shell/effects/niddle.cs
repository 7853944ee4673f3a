using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A gauge needle that wobbles around its mark.</summary>
public sealed class niddle : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, -5f));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, 5f), 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
