using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The mixer: held in the bowl it runs and fills its bar (about 2.2 s of contact); taken out it stops, and put
/// back it goes on from the same fill. When the bar is full the dough is made and the next control shows.
/// </summary>
public sealed class cookies_grinder_script : CookieIngredient, IGestureStep
{
    public const float FillRate = 0.45f;

    public GameObject? anim;
    public List<Sprite> grinder_sprites = [];
    public GameObject? oldimage;
    public Sprite? Newsprite;
    public GameObject? loading_Bar;
    public Image? Loading_Fill;

    /// <summary>The dough that shows in the bowl once mixing is done.</summary>
    public GameObject? dough_in_bowl;

    private bool Is_Mixer;
    private bool _done;

    public bool Mixing => Is_Mixer;

    protected override void Start() => Is_Mixer = false;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Mine)
        {
            ShowHand(true);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!Mine)
        {
            return;
        }

        ShowHand(false);
        GetComponent<AudioSource>()?.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || _done)
        {
            return;
        }

        loading_Bar.Alive()?.SetActive(true);
        GetComponent<AudioSource>()?.Play();
        SetSprite(1);
        if (anim.Alive() is { } a)
        {
            TriggerAreas.SetPicture(a, true);
            if (a.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = true;
            }
        }

        Is_Mixer = true;
        HapticLoop.Start(this, () => Is_Mixer);
    }

    protected override void Update()
    {
        if (!Is_Mixer || Loading_Fill.Alive() is not { } fill || fill.FillAmount > 1f)
        {
            return;
        }

        fill.FillAmount = MathF.Min(1f, fill.FillAmount + (FillRate * Time.DeltaTime));
        if (fill.FillAmount >= 1f)
        {
            Is_Mixer = false;
            _done = true;
            loading_Bar.Alive()?.SetActive(false);
            Finish();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (anim.Alive()?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        if (IsBowl(other))
        {
            Log.Info("what");
            GetComponent<AudioSource>()?.Stop();
            SetSprite(0);
            Is_Mixer = false;
        }
    }

    // The bar is full: the mixer rests, the ingredients are dough, and the way on shows.
    private void Finish()
    {
        GetComponent<AudioSource>()?.Stop();
        SetSprite(0);
        TriggerAreas.SetPicture(anim, false);
        if (Controller is not { } c)
        {
            return;
        }

        foreach (var inside in new[] { c.flour_in_bowl, c.milk_in_bowl, c.water_in_bowl, c.butter_in_bowl, c.suger_in_bowl })
        {
            TriggerAreas.SetPicture(inside, false);
        }

        if (GetComponent<cookies_egg_script>() is null && c.bowl.Alive()?.GetComponentInChildren<cookies_egg_script>() is { } egg)
        {
            TriggerAreas.SetPicture(egg.egg_in_bowl, false);
        }

        TriggerAreas.SetPicture(dough_in_bowl, true);
        Area(false);
        DropDrag();
        cookies_Mixing_controler.SendOff(GameObject);
        c.MixingDone();
    }

    private void SetSprite(int index)
    {
        if (oldimage.Alive()?.GetComponent<SpriteRenderer>() is { } sr && index < grinder_sprites.Count)
        {
            sr.Sprite = grinder_sprites[index];
        }
    }
}
