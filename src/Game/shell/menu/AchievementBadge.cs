using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The achievements badge of the main page: pops in from nothing whenever it is shown, then breathes gently so
/// a child notices it. A tap gives it a happy wiggle and a sparkle as the achievements list opens.
/// </summary>
public sealed class AchievementBadge : Component
{
    public AudioSource? Sound;
    public ParticleSystem? Sparkle;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Breathe);
    }

    protected override void OnDisable() => Transform.KillTweens();

    // A graphic squashed to nothing would still answer taps across the page (every point maps onto its
    // centre), so the badge takes taps only once it has grown.
    protected override void LateUpdate()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = Transform.LocalScale.X > 0.2f;
        }
    }

    public void OnClickBadge()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.5f).OnComplete(Breathe);
        if (Sound != null)
        {
            Sound.PlayOneShot(SoundLibrary.Get("sparkle"));
        }

        Sparkle?.Play();
    }

    private void Breathe()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Transform.TweenScale(new Vector3(1.08f, 1.08f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
