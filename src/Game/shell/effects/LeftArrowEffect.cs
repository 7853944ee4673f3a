using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Bobs its object a little to the right and back, without end, to say "this way".</summary>
public sealed class LeftArrowEffect : Component
{
    protected override void Start()
    {
        var p = Transform.Position;
        Transform.TweenMove(new Vector3(p.X + 0.2f, p.Y, -1f), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
