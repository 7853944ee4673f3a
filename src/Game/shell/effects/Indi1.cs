using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A hint that slides towards its mark again and again; at the end of the scene it brings in the next button
/// with a bounce, points at it, and celebrates.
/// </summary>
public sealed class Indi1 : Component
{
    protected override void Start()
    {
        var z = Transform.Position.Z;
        Transform.TweenMove(new Vector3(1.41f, -2.06f, z), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Bound to the scene's last event.</summary>
    public void endscene() => SceneFinishSteps.Run(withParticlesAndArrow: true);
}
