using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The oven button: the first press starts the bake (glow, hum, the bar filling by itself); when the bar is full
/// the cake is baked and the button wakes again; the second press opens the oven and brings the next button.
/// </summary>
public sealed class OvenBtn : Component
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
    public AudioSource? offTheOven_sond;
    public AudioSource? win_sound;
    public AudioSource? oven_sound;
    public AudioSource? win_sound1;
    public bool is_Baking;

    private bool loading_bar_isActive;
    private int btn_click_count;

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
        var cup = cake_cup._inst.Alive();
        if (btn_click_count == 0)
        {
            SetInteractable(button, false);
            cup?.hand4.Alive()?.SetActive(false);
            loading_bar_isActive = true;
            SetSprite(1);
            loading_bar.Alive()?.SetActive(true);
            red_image.Alive()?.SetActive(true);
            oven_sound.Alive()?.Play();
            is_Baking = true;
            HapticLoop.Start(this, () => is_Baking);
        }
        else if (btn_click_count == 1)
        {
            SetInteractable(button, false);
            cup?.hand4.Alive()?.SetActive(false);
            SetSprite(0);
            loading_bar.Alive()?.SetActive(false);
            loading_bar_isActive = false;
            close_door.Alive()?.SetActive(false);
            next.Alive()?.SetActive(true);
            open_door.Alive()?.SetActive(true);
            if (baked_cake.Alive() is { } cake)
            {
                TriggerAreas.Set(cake, true);
                if (cake.GetComponent<cake_Drag>() is null)
                {
                    cake.AddComponent<cake_Drag>();
                }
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
        var cup = cake_cup._inst.Alive();
        if (cup is not null && cup.cup_cake.Alive() is { } cake)
        {
            if (StepFields.Entry(cup.baked_cake, cake_selection_script.cake_value, "baked cake") is { } baked && cake.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = baked;
            }

            cake.Transform.LocalScale = CakeBakingLayout.RisenCakeScale;
            cake.Transform.LocalPosition = CakeBakingLayout.RisenCake;
        }

        cup?.hand4.Alive()?.SetActive(true);
        red_image.Alive()?.SetActive(false);
        SetInteractable(GetComponent<Button>(), true);
        loading_bar_isActive = false;
        oven_sound.Alive()?.Stop();
        loading_bar.Alive()?.SetActive(false);
        offTheOven_sond.Alive()?.Play();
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
