using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A scale pulse set up in the scene: to 0.7 (direction 0) or from 0.7 to its own size (direction 1), with the
/// scene's ease, loop kind, time and delay. Hidden (scale 0) while inactive.
/// </summary>
public sealed class ScaleTweenEffect : Component
{
    public Ease EaseType = Ease.OutQuad;
    public LoopType loopType = LoopType.Yoyo;

    /// <summary>0: scale to 0.7; 1: scale from 0.7 to the object's own size.</summary>
    public int direction;

    public float time = 0.5f;
    public float delay;

    // Its own size, as placed in the scene: while inactive the scale is 0, so the size is read once.
    private Vector3 _restScale;

    protected override void Awake() => _restScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        var z = _restScale.Z;
        Vector3 target;
        if (direction == 1)
        {
            Transform.LocalScale = new Vector3(0.7f, 0.7f, z);
            target = _restScale;
        }
        else
        {
            Transform.LocalScale = _restScale;
            target = new Vector3(0.7f, 0.7f, z);
        }

        Transform.TweenScale(target, time).SetDelay(delay).SetEase(EaseType).SetLoops(-1, loopType);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
    }
}
