using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie decoration: a help card first, then three tabs. Sprinkles are tapped onto the cookie (the bursts and
/// their cap are <see cref="SprinkleTable"/>'s; undo takes the newest back), a candy goes on top and is recorded
/// against the order, and a plate goes under it. The next button brings the packing.
/// </summary>
public sealed class cookies_decoration_controler : SprinkleTable
{
    private static readonly RunSlot<cookies_decoration_controler> Slot = new();

    public static cookies_decoration_controler? _ins => Slot.Live;

    public SpriteRenderer? deco;
    public SpriteRenderer? creem;
    public SpriteRenderer? plate;
    public SpriteRenderer? first_plate;
    public List<Sprite> deco_sprites = [];
    public List<Sprite> creem_sprites = [];
    public List<Sprite> plate_sprits = [];
    public AudioSource? first_sprinkle_voiceover;
    public AudioSource? first_plate_voiceOver;
    public AudioSource? first_candy_voiceOver;
    public ParticleSystem? paritcle;
    public GameObject? nextbtn;
    public GameObject? Sprinkleobject;
    public GameObject? PackingObject;
    public GameObject? HandMain;
    public List<GameObject> MainGridGlow = [];
    public List<GameObject> CreamGlow = [];
    public List<GameObject> PlateGlows = [];

    private int count;
    private int plate_val;
    private bool spinkle_voiceCheak;
    private bool plate_voiceCheak;
    private bool Candy_voiceCheak;

    /// <summary>The option grids: sprinkles, candies, plates.</summary>
    public List<GameObject> _grids => _item_grids;

    public bool Sprinkling => sprinkle_cheak;

    /// <summary>The chosen sprinkle kind, by this table's own name for it.</summary>
    public int sprinkle_val => sprincal_val;

    protected override Transform? BurstParent => Sprinkleobject.Alive()?.Transform;

    // The cookie's bursts land silently; only the choices click.
    protected override bool BurstClicks => false;

    protected override void Start()
    {
        spinkle_voiceCheak = false;
        plate_voiceCheak = false;
        Candy_voiceCheak = false;
        sprinkle_cheak = false;
        count = 2;
        if (!Slot.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (creem.Alive() is { } c && StepFields.Entry(creem_sprites, cookies_selection_script.cookies_value, "cookie cream") is { } cream)
        {
            c.Sprite = cream;
        }

        hint.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 0.5f).SetEase(Ease.OutBack);
        canvas.Alive()?.SetActive(true);
    }

    /// <summary>Closes the help card.</summary>
    public void Crose()
    {
        StationFlow.PlayClick();
        hint.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f);
        canvas.Alive()?.SetActive(false);
    }

    /// <summary>A tab: only its options show, pointed at for 2 s; sprinkling stops (the cookie keeps its area).</summary>
    public void Grid_selection(int i)
    {
        StationFlow.PlayClick();
        HintHands.Show(HandMain, false);
        ShowGrid(i);
        sprinkle_cheak = false;
        HintHands.Show(hand, false);
        HintHands.ShowFor(this, RightGridHand, after: 0f, showFor: 2f);
        Highlight(MainGridGlow, i);
    }

    // Each burst is drawn over the ones before it.
    protected override void BurstSpawned(GameObject burst)
    {
        count++;
        if (burst.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.SortingOrder = count;
        }
    }

    protected override void FirstBurst()
    {
        if (!spinkle_voiceCheak)
        {
            spinkle_voiceCheak = true;
            first_sprinkle_voiceover.Alive()?.Play();
            paritcle.Alive()?.Play();
        }
    }

    // The cookie's highlights are pictures switched on and off on objects that stay.
    protected override void Light(GameObject glow, bool on) => TriggerAreas.SetPicture(glow, on);

    /// <summary>Undo: the newest burst goes.</summary>
    public void destbine()
    {
        StationFlow.PlayClick();
        TakeNewest(sprinkles_list);
    }

    public void Deco(int i)
    {
        StationFlow.PlayClick();
        StationKit.Reveal(nextbtn);
        sprinkle_cheak = false;
        if (deco.Alive() is { } candy)
        {
            candy.Enabled = true;
            candy.Sprite = StepFields.Entry(deco_sprites, i, "cookie candy") ?? candy.Sprite;
            candy.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            candy.Transform.TweenScale(new Vector3(1f, 1f, 1f), 0.4f).SetEase(Ease.OutBack);
        }

        HintHands.Show(hand, false);
        if (!Candy_voiceCheak)
        {
            Candy_voiceCheak = true;
            first_candy_voiceOver.Alive()?.Play();
            paritcle.Alive()?.Play();
        }

        OrderMatch.Deco(i, OrderMatch.FromZero, "Order Make :");
        Highlight(CreamGlow, i);
    }

    public void Plates(int i)
    {
        StationFlow.PlayClick();
        if (plate.Alive() is { } p)
        {
            p.Sprite = StepFields.Entry(plate_sprits, i, "cookie plate");
            if (p.GetComponent<Animator>() is { } animator)
            {
                animator.Rebind();
                animator.Enabled = true;
            }
        }

        plate_val = i;
        StationKit.Reveal(nextbtn);
        Highlight(PlateGlows, i);
        StartCoroutine(PlateDown());
    }

    private IEnumerator PlateDown()
    {
        yield return new WaitForSeconds(1f);
        nextbtn.Alive()?.SetActive(true);
        if (first_plate.Alive() is { } under)
        {
            under.Sprite = StepFields.Entry(plate_sprits, plate_val, "cookie plate");
        }

        if (!plate_voiceCheak)
        {
            plate_voiceCheak = true;
            first_plate_voiceOver.Alive()?.Play();
            paritcle.Alive()?.Play();
        }
    }

    public void OnClickNextObject()
    {
        StationFlow.PlayClick();
        sprinkle_cheak = false;
        HintHands.Show(hand, false);
        PackingObject.Alive()?.SetActive(true);
        RemoveSprinkleArea();
    }
}
