using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A pointer that bobs left and back.</summary>
public sealed class rightarrow : Component
{
    protected override void Start()
    {
        var p = Transform.Position;
        Transform.TweenMove(new Vector3(p.X - 0.2f, p.Y, -1f), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
