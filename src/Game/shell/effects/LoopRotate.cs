using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A slow steady spin, three turns at a time, over and over.</summary>
public sealed class LoopRotate : Component
{
    protected override void Start()
    {
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, -1080f), 45f).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
