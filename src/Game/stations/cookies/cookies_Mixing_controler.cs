using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie mixing table: flour, milk and water pour into the bowl one after another, then the butter, the
/// brown sugar and the egg go in, and the mixer turns it all into dough. Each item is brought in by the end of the
/// one before; the controller keeps the pour flags and runs the three pour sequences.
/// </summary>
public sealed class cookies_Mixing_controler : Component
{
    public const string NextScene = "3-cookies_dough_making";

    private static readonly RunSlot<cookies_Mixing_controler> Slot = new();

    public static cookies_Mixing_controler? Instance => Slot.Live;

    public GameObject? Flour;
    public GameObject? milk;
    public GameObject? water;
    public GameObject? butter;
    public GameObject? suger;
    public GameObject? bowl;
    public GameObject? water_in_jug;
    public GameObject? flour_in_bowl;
    public GameObject? milk_in_bowl;
    public GameObject? water_in_bowl;
    public GameObject? butter_in_bowl;
    public GameObject? suger_in_bowl;
    public GameObject? hand;
    public GameObject? tiled_icon;
    public ParticleSystem? flour_particles;
    public ParticleSystem? milk_particle;
    public ParticleSystem? water_particle;
    public ParticleSystem? level_complete_particle;
    public bool cheak;
    public bool touch_cheak;
    public Sprite? water_layer;
    public AudioSource? milk_sound;
    public AudioSource? add_water_sound;
    public AudioSource? add_chees_sound;

    /// <summary>The next control, shown once the mixer's bar is full.</summary>
    public GameObject? next;

    protected override void Start()
    {
        cheak = false;
        touch_cheak = false;
        if (!Slot.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        BringIn(Flour);
    }

    /// <summary>The mixing is done: the next control pops in.</summary>
    public void MixingDone()
    {
        StationKit.Reveal(next);
        if (bowl.Alive() is { } b)
        {
            StationKit.Celebrate(b.Transform.Position + new Vector3(0f, 0.6f, 0f));
        }
    }

    public void Next() => StationFlow.Next(NextScene);

    /// <summary>Moves an item from its waiting place off the table onto the table.</summary>
    public static void BringIn(GameObject? item, Vector3? at = null) =>
        item.Alive()?.Transform.TweenMove(at ?? CookieMixingLayout.Waits, 1f).SetEase(Ease.OutBack);

    public static void SendOff(GameObject? item) => item.Alive()?.Transform.TweenMove(CookieKitchen.SentOff, 1f);

    /// <summary>Starts the pour of a placed item by its name; false for an item that does not pour.</summary>
    public bool StartPour(string item)
    {
        IEnumerator? pour = item switch
        {
            "flour" => Adding_flour(),
            "milk" => Adding_milk(),
            "water" => Adding_water(),
            _ => null,
        };
        if (pour is null)
        {
            return false;
        }

        StartCoroutine(pour);
        return true;
    }

    public IEnumerator Adding_flour()
    {
        var flour = Flour;
        Tip(flour, 70f);
        yield return new WaitForSeconds(0.2f);
        flour_particles.Alive()?.Play();
        CookieKitchen.Play(flour_in_bowl);
        Show(tiled_icon, false);
        yield return new WaitForSeconds(0.5f);
        flour_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 4f);
        yield return new WaitForSeconds(2f);
        flour_particles.Alive()?.Stop();
        CookieKitchen.Stop(flour_in_bowl);
        Tip(flour, 0f);
        SendOff(flour);
        BringIn(milk);
        touch_cheak = false;
        yield return new WaitForSeconds(1f);
        milk_sound.Alive()?.Play();
        Disable<mobile_controler_cookies>(flour);
        cheak = false;
    }

    public IEnumerator Adding_milk()
    {
        var pack = milk;
        Tip(pack, 70f);
        yield return new WaitForSeconds(0.2f);
        milk_particle.Alive()?.Play();
        CookieKitchen.Play(milk_in_bowl);
        Show(tiled_icon, false);
        yield return new WaitForSeconds(1f);
        milk_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 2f);
        milk_particle.Alive()?.Stop();
        yield return new WaitForSeconds(1f);
        CookieKitchen.Stop(milk_in_bowl);
        cheak = false;
        SendOff(pack);
        Tip(pack, 0f);
        BringIn(water);
        touch_cheak = false;
        yield return new WaitForSeconds(1f);
        Disable<mobile_controler_cookies>(pack);
        add_water_sound.Alive()?.Play();
    }

    public IEnumerator Adding_water()
    {
        var jug = water;
        Tip(jug, 70f);
        yield return new WaitForSeconds(0.2f);
        if (water_in_jug.Alive() is { } inside)
        {
            if (water_layer is not null && inside.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = water_layer;
            }

            inside.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1f), 20f);
        }

        water_particle.Alive()?.Play();
        CookieKitchen.Play(water_in_bowl);
        Show(tiled_icon, false);
        yield return new WaitForSeconds(1f);
        water_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 2f);
        yield return new WaitForSeconds(2f);
        water_particle.Alive()?.Stop();
        CookieKitchen.Stop(water_in_bowl);
        cheak = false;
        Tip(jug, 0f);
        SendOff(jug);
        BringIn(butter);
        add_chees_sound.Alive()?.Play();
        touch_cheak = false;
    }

    private static void Tip(GameObject? item, float z) => item.Alive()?.Transform.TweenRotate(new Vector3(0f, 0f, z), 0.1f);

    private static void Show(GameObject? go, bool shown) => go.Alive()?.SetActive(shown);

    private static void Disable<T>(GameObject? go)
        where T : Component
    {
        if (go.Alive()?.GetComponent<T>() is { } c)
        {
            c.Enabled = false;
        }
    }
}
