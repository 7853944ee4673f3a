using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>A reward popup's welcome: it pops in with a bounce, a sparkle and a happy sound each time it opens.</summary>
public sealed class PopupCheer : Component
{
    public ParticleSystem? Sparkle;
    public string Sound = "fanfare";

    private AudioSource? _source;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        Transform.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutBack);
        Sparkle?.Play();
        _source ??= GameObject.AddComponent<AudioSource>();
        _source.PlayOneShot(SoundLibrary.Get(Sound));
    }
}
