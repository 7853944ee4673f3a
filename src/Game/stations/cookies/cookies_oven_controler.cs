using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie oven: a tap opens the door and offers the tray, which goes onto the rack; the door shuts, the button
/// bakes for 3 s while the bar fills, the glow shines and the fan turns; the cookies come out golden. A second
/// press switches off, and opening the door brings the baked tray out. The tray is offered only once.
/// </summary>
public sealed class cookies_oven_controler : Component
{
    public const string NextScene = "6-cookies_creeming";
    public const float BakeSeconds = 3f;

    private static readonly RunSlot<cookies_oven_controler> Slot = new();

    public static cookies_oven_controler? _inst => Slot.Live;

    public GameObject? open_door;
    public GameObject? close_door;
    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;
    public GameObject? hand;
    public GameObject? btn;
    public GameObject? loading_outer;
    public GameObject? cooke1;
    public GameObject? cooke2;
    public GameObject? parent;
    public GameObject? next;
    public GameObject? tray;
    public GameObject? kit;
    public GameObject? red;
    public GameObject? FAN;
    public ParticleSystem? level_compelte_particle;
    public List<Sprite> btn_sprite = [];
    public Sprite? baked_cooke;
    public AudioSource? Put_tray_sound;
    public AudioSource? close_the_door_sound;
    public AudioSource? OnTheOven_sound;
    public AudioSource? offTheOven_sound;
    public AudioSource? OpenTheDoor_sound;
    public AudioSource? oven_sound;
    public AudioSource? final_1_sound;
    public AudioSource? final_2_sound;

    private int count_btn;
    private int door_count;
    private bool Is_DoughBaking;

    public int DoorCount => door_count;

    public bool Baking => Is_DoughBaking;

    protected override void Start()
    {
        Is_DoughBaking = false;
        red.Alive()?.SetActive(false);
        door_count = 0;
        if (!Slot.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        hand1.Alive()?.SetActive(false);
        hand3.Alive()?.SetActive(true);
        Tap(open_door, false);
        Tap(close_door, true);
        Tap(btn, false);
        count_btn = 0;
        next.Alive()?.SetActive(false);
    }

    /// <summary>A tap on the closed door: it opens.</summary>
    public void Close_door()
    {
        hand3.Alive()?.SetActive(false);
        open_door.Alive()?.SetActive(true);
        close_door.Alive()?.SetActive(false);
        OpenTheDoor_sound.Alive()?.Play();
        if (door_count == 0)
        {
            parent.Alive()?.SetActive(true);
            tray.Alive()?.Transform.TweenMove(CookieBakingLayout.TrayOffer, 1f).SetEase(Ease.OutBack);
            TriggerAreas.SetPicture(hand, true);
            Put_tray_sound.Alive()?.Play();
            door_count++;
        }

        if (count_btn == 1 && tray.Alive() is { } t)
        {
            Tap(open_door, false);
            t.Transform.SetParent(kit.Alive()?.Transform);
            t.Transform.TweenLocalMove(CookieBakingLayout.TrayOnKit, 1f).SetEase(Ease.OutBack);
            StationKit.Reveal(next);
            level_compelte_particle.Alive()?.Play();
            final_1_sound.Alive()?.Play();
            final_2_sound.Alive()?.Play();
        }
    }

    /// <summary>The tray is on the rack: the open door may be shut now.</summary>
    public void TrayIn()
    {
        hand1.Alive()?.SetActive(true);
        Tap(open_door, true);
        close_the_door_sound.Alive()?.Play();
    }

    /// <summary>A tap on the open door: it shuts.</summary>
    public void close_door_func()
    {
        hand1.Alive()?.SetActive(false);
        open_door.Alive()?.SetActive(false);
        close_door.Alive()?.SetActive(true);
        hand2.Alive()?.SetActive(true);
        Tap(btn, true);
        Tap(close_door, false);
        OnTheOven_sound.Alive()?.Play();
    }

    /// <summary>The oven button: the first press bakes, the press after baking switches off.</summary>
    public void Start_oven()
    {
        Tap(btn, false);
        hand2.Alive()?.SetActive(false);
        if (count_btn == 0)
        {
            Is_DoughBaking = true;
            HapticLoop.Start(this, () => Is_DoughBaking);
            SetButton(1);
            loading_outer.Alive()?.SetActive(true);
            red.Alive()?.SetActive(true);
            oven_sound.Alive()?.Play();
            Spin(true);
            StartCoroutine(Bake());
        }
        else if (count_btn == 1)
        {
            SetButton(0);
            loading_outer.Alive()?.SetActive(false);
            red.Alive()?.SetActive(false);
            hand3.Alive()?.SetActive(true);
            Spin(false);
            Tap(close_door, true);
            oven_sound.Alive()?.Stop();
            OpenTheDoor_sound.Alive()?.Play();
        }
    }

    private IEnumerator Bake()
    {
        yield return new WaitForSeconds(BakeSeconds);
        Is_DoughBaking = false;
        // The cookies come out golden when the baking is over, not when it starts.
        foreach (var cookie in new[] { cooke1, cooke2 })
        {
            if (baked_cooke is not null && cookie.Alive()?.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = baked_cooke;
            }
        }

        Tap(btn, true);
        hand2.Alive()?.SetActive(true);
        offTheOven_sound.Alive()?.Play();
        count_btn = 1;
    }

    public void Next_function()
    {
        count_btn = 0;
        door_count = 0;
        AdsManager.Instance.Alive()?.ShowInterstitial(["cookiesocencont"]);
        StationFlow.Next(NextScene);
    }

    private void SetButton(int index)
    {
        if (index >= btn_sprite.Count || btn.Alive() is not { } b)
        {
            return;
        }

        if (b.GetComponent<Image>() is { } image)
        {
            image.Sprite = btn_sprite[index];
        }
        else if (b.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = btn_sprite[index];
        }
    }

    // The fan turns while the oven glows (the shared oven's fan watches the glow); a fan of its own is left alone.
    private void Spin(bool on)
    {
        if (FAN.Alive()?.GetComponent<OvenFanSpin>() is { } spin)
        {
            spin.Enabled = on;
        }
    }

    // The doors take a tap in the kitchen, the oven button on the interface.
    private static void Tap(GameObject? go, bool on)
    {
        if (go.Alive() is not { } live)
        {
            return;
        }

        if (live.GetComponent<WorldButton>() is { } door)
        {
            door.Interactable = on;
            TriggerAreas.Set(live, on);
        }

        if (live.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }
}
