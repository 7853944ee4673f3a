using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A pointer that bobs down and up, to say "here".</summary>
public sealed class DownArrowEffect : Component
{
    protected override void Start()
    {
        var p = Transform.Position;
        Transform.TweenMove(new Vector3(p.X, p.Y - 0.2f, -1f), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
