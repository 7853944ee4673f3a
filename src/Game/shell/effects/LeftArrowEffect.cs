using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A pointer that bobs right and back, towards what it points at.</summary>
public sealed class LeftArrowEffect : Component
{
    protected override void Start()
    {
        var p = Transform.Position;
        Transform.TweenMove(new Vector3(p.X + 0.2f, p.Y, -1f), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
