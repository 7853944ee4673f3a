using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A pointer laid out in its parent so that its height follows its place across the screen: its local height
/// goes to just under its world x and back, over and over.
/// </summary>
public sealed class DownArrowEffect1 : Component
{
    protected override void Start()
    {
        var local = Transform.LocalPosition;
        var target = new Vector3(local.X, Transform.Position.X - 0.01f, -1f);
        Transform.TweenLocalMove(target, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
