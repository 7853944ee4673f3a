using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A heart that beats: it shrinks a little with a springy ease and grows back, over and over.</summary>
public sealed class hearteffect : Component
{
    protected override void Start()
    {
        var s = Transform.LocalScale;
        Transform.TweenScale(new Vector3(0.8f, 0.8f, s.Z), 0.5f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
    }
}
