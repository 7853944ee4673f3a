using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

#pragma warning disable CS8981 // the effect keeps the name the scenes use

/// <summary>Wobbles its object between -5 and 5 degrees, like a needle, without end.</summary>
public sealed class niddle : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, -5f));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, 5f), 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
