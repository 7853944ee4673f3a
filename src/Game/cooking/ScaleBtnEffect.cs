using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The idle pulse of an item or tool that is ready to be used: it swells to 1.2 times its size with an elastic
/// ease and back, without end, while enabled. Switching it off (or removing it) stops the pulse and puts the size back.
/// </summary>
public sealed class ScaleBtnEffect : Component
{
    private Vector3 _rest;
    private bool _hasRest;
    private Tween? _pulse;

    protected override void OnEnable()
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalScale;
            _hasRest = true;
        }

        _pulse?.Kill();
        _pulse = Transform.TweenScale(new Vector3(_rest.X * 1.2f, _rest.Y * 1.2f, _rest.Z), 0.5f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (_pulse is { IsActive: true })
        {
            _pulse.Kill();
            if (!GameObject.IsDestroyed)
            {
                Transform.LocalScale = _rest;
            }
        }

        _pulse = null;
    }
}
