/*
 * Closes the rolling scene in two steps. Start hides the next control; Next reveals it, swaps in
 * the rolled dough and puts the pin to rest; next_func, a separate call, then changes scene.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The rolling scene's way on: shown when the dough is rolled; its button opens the shaping.</summary>
public sealed class cookies_next_scene : Component
{
    public const string NextScene = "4_cookies_sahping";

    public GameObject? next;
    public GameObject? roller;
    public GameObject? anim;
    public ParticleSystem? level_complete_particle;
    public AudioSource? level_complete_sound;

    /// <summary>The rolled dough's picture, shown at the end.</summary>
    public Sprite? rolled;

    protected override void Start() => next.Alive()?.SetActive(false);

    public void Next()
    {
        StationKit.Reveal(next);
        level_complete_particle.Alive()?.Play();
        // The wave is turned off before the rolled picture is set on the same object.
        DoughWave.Set(anim, false);
        if (anim.Alive()?.GetComponent<SpriteRenderer>() is { } dough && rolled is not null)
        {
            dough.Sprite = rolled;
        }

        if (roller.Alive() is { } pin)
        {
            TriggerAreas.Set(pin, false);
            if (pin.GetComponent<ScaleBtnEffect>() is { } pulse)
            {
                pulse.Enabled = false;
            }

            // Disabling the pulse comes first and killing the tweens second, so a tween already
            // under way does not keep moving or scaling the pin.
            Tweens.Kill(pin.Transform);
            CookieKitchen.Stop(pin);
        }

        level_complete_sound.Alive()?.Play();
        GetComponent<AudioSource>()?.Play();
    }

    public void next_func() => StationFlow.Next(NextScene);
}
