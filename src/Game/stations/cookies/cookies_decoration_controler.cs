using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie decoration: a help card first, then three tabs. Sprinkles are tapped onto the cookie (at most 100
/// bursts, the oldest goes first; undo takes the newest back), a candy goes on top and is recorded against the
/// order, and a plate goes under it. The next button brings the packing.
/// </summary>
public sealed class cookies_decoration_controler : Component
{
    /// <summary>Most sprinkle bursts on one cookie.</summary>
    public const int MaxBursts = 100;

    private static readonly RunSlot<cookies_decoration_controler> Slot = new();

    public static cookies_decoration_controler? _ins => Slot.Live;

    public SpriteRenderer? deco;
    public SpriteRenderer? creem;
    public GameObject? genrated_particle;
    public GameObject? hand;
    public SpriteRenderer? plate;
    public SpriteRenderer? first_plate;
    public List<Sprite> deco_sprites = [];
    public List<Sprite> creem_sprites = [];
    public List<Sprite> plate_sprits = [];
    public List<GameObject> _grids = [];
    public List<GameObject> Particles = [];
    public List<GameObject> sprinkles_list = [];
    public AudioSource? first_sprinkle_voiceover;
    public AudioSource? first_plate_voiceOver;
    public AudioSource? first_candy_voiceOver;
    public ParticleSystem? paritcle;
    public GameObject? hint;
    public GameObject? canvas;
    public GameObject? nextbtn;
    public GameObject? Sprinkleobject;
    public GameObject? PackingObject;
    public GameObject? RightGridHand;
    public GameObject? HandMain;
    public List<GameObject> MainGridGlow = [];
    public List<GameObject> CreamGlow = [];
    public List<GameObject> SprinkleGlow = [];
    public List<GameObject> PlateGlows = [];

    private bool sprinkle_cheak;
    private int sprinkle_val;
    private int count;
    private int plate_val;
    private bool spinkle_voiceCheak;
    private bool plate_voiceCheak;
    private bool Candy_voiceCheak;

    public bool Sprinkling => sprinkle_cheak;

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

    public void Grid_selection(int i)
    {
        StationFlow.PlayClick();
        HintHands.Show(HandMain, false);
        for (var k = 0; k < _grids.Count; k++)
        {
            _grids[k].Alive()?.SetActive(k == i);
        }

        sprinkle_cheak = false;
        HintHands.Show(hand, false);
        HintHands.ShowFor(this, RightGridHand, after: 0f, showFor: 2f);
        Highlight(MainGridGlow, i);
    }

    public void Sprinkles_func(int i)
    {
        StationFlow.PlayClick();
        TriggerAreas.Set(GameObject, true);
        sprinkle_cheak = true;
        sprinkle_val = i;
        HintHands.Show(hand, true);
        Highlight(SprinkleGlow, i);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!sprinkle_cheak)
        {
            return;
        }

        count++;
        var at = e.WorldPosition;
        var burst = TemplateCopy.Spawn(Particles.ElementAtOrDefault(sprinkle_val), new Vector3(at.X, at.Y, 0f), Sprinkleobject.Alive()?.Transform);
        if (burst is not null)
        {
            burst.SetActive(true);
            burst.Transform.LocalScale = Vector3.One;
            if (burst.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.SortingOrder = count;
                ps.Play();
            }

            genrated_particle = burst;
            sprinkles_list.Add(burst);
        }

        if (!spinkle_voiceCheak)
        {
            spinkle_voiceCheak = true;
            first_sprinkle_voiceover.Alive()?.Play();
            paritcle.Alive()?.Play();
        }

        if (sprinkles_list.Count > MaxBursts)
        {
            Destroy(sprinkles_list[0]);
            sprinkles_list.RemoveAt(0);
        }

        HintHands.Show(hand, false);
    }

    /// <summary>Undo: the newest burst goes.</summary>
    public void destbine()
    {
        StationFlow.PlayClick();
        if (sprinkles_list.Count == 0)
        {
            return;
        }

        var last = sprinkles_list[^1];
        sprinkles_list.RemoveAt(sprinkles_list.Count - 1);
        Destroy(last);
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
        if (GetComponent<BoxCollider>() is { } area)
        {
            Destroy(area);
        }
    }

    private static void Highlight(List<GameObject> glows, int i)
    {
        for (var k = 0; k < glows.Count; k++)
        {
            TriggerAreas.SetPicture(glows[k], k == i);
        }
    }
}
