using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The oven button of every station oven: the first press starts the bake (glow, hum, the bar filling by itself);
/// when the bar is full the food is baked and the button wakes again; the second press opens the oven and brings
/// the next button. A station says what baked means for its food and what it hears.
/// </summary>
public abstract class OvenButton : Component
{
    /// <summary>Index 0 off, index 1 on.</summary>
    public List<Sprite> oven_btn_sprite = [];
    public GameObject? loading_bar;
    public Image? fill_image;
    public GameObject? close_door;
    public GameObject? open_door;
    public GameObject? baked_cake;
    public GameObject? next;
    public GameObject? red_image;
    public ParticleSystem? win;
    public AudioSource? win_sound;
    public AudioSource? win_sound1;
    public bool is_Baking;

    private bool loading_bar_isActive;
    private int btn_click_count;

    /// <summary>Presses counted so far: 0 before the bake, 1 once baked, 2 once opened.</summary>
    public int Presses => btn_click_count;

    /// <summary>The hand that points at this button.</summary>
    protected abstract GameObject? ButtonHand { get; }

    protected abstract AudioSource? OvenHum { get; }

    protected abstract AudioSource? DoneSound { get; }

    /// <summary>The food turns baked.</summary>
    protected abstract void Bake();

    /// <summary>The baked food may be picked up once the oven is open.</summary>
    protected abstract void MakeCarriable(GameObject baked);

    protected override void Start()
    {
        is_Baking = false;
        btn_click_count = 0;
        loading_bar_isActive = false;
    }

    /// <summary>Bound to the oven button.</summary>
    public void ON_off()
    {
        var button = GetComponent<Button>();
        if (btn_click_count == 0)
        {
            SetInteractable(button, false);
            ButtonHand.Alive()?.SetActive(false);
            loading_bar_isActive = true;
            SetSprite(1);
            loading_bar.Alive()?.SetActive(true);
            red_image.Alive()?.SetActive(true);
            OvenHum.Alive()?.Play();
            is_Baking = true;
            HapticLoop.Start(this, () => is_Baking);
        }
        else if (btn_click_count == 1)
        {
            SetInteractable(button, false);
            ButtonHand.Alive()?.SetActive(false);
            SetSprite(0);
            loading_bar.Alive()?.SetActive(false);
            loading_bar_isActive = false;
            close_door.Alive()?.SetActive(false);
            next.Alive()?.SetActive(true);
            open_door.Alive()?.SetActive(true);
            if (baked_cake.Alive() is { } cake)
            {
                TriggerAreas.Set(cake, true);
                MakeCarriable(cake);
            }

            win_sound.Alive()?.Play();
            win.Alive()?.Play();
            win_sound1.Alive()?.Play();
            btn_click_count = 2;
        }
    }

    protected override void Update()
    {
        if (!loading_bar_isActive || fill_image.Alive() is not { FillAmount: >= 1f })
        {
            return;
        }

        is_Baking = false;
        Bake();
        ButtonHand.Alive()?.SetActive(true);
        red_image.Alive()?.SetActive(false);
        SetInteractable(GetComponent<Button>(), true);
        loading_bar_isActive = false;
        OvenHum.Alive()?.Stop();
        loading_bar.Alive()?.SetActive(false);
        DoneSound.Alive()?.Play();
        btn_click_count = 1;
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }

    private void SetSprite(int index)
    {
        if (index < oven_btn_sprite.Count && GetComponent<Image>() is { } image)
        {
            image.Sprite = oven_btn_sprite[index];
        }
    }
}
