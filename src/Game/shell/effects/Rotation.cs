using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>One long fast spin (about twelve seconds) that then stops.</summary>
public sealed class Rotation : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, 5f));
        var e = Transform.EulerAngles;
        Transform.TweenRotate(new Vector3(e.X, e.Y, -15000f), 1250f).SetSpeedBased().SetEase(Ease.Linear);
    }
}
