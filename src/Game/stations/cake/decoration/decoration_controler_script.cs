using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake's decoration table: five option grids (candies and candles, toppers, sprinkles, trays, glasses). A
/// candy or topper choice arms its area on the cake, a sprinkle choice arms the sprinkle area, a tray or glass
/// slides in at once. What every decoration table does is in <see cref="DecorationTable"/>.
/// </summary>
public sealed class decoration_controler_script : DecorationTable
{
    private static readonly RunSlot<decoration_controler_script?> s_slot = new();

    public static decoration_controler_script? _inst => s_slot.Live;

    public List<Sprite> tray_sprites = [];
    public List<Sprite> glass_sprites = [];
    public List<Sprite> cakeSprites = [];

    /// <summary>The help card's cake and the decorations on it, shown as this order asks.</summary>
    public Image? helpCake;
    public List<Image> helpDecorations = [];

    public GameObject? tray_object;
    public GameObject? glass_obect;
    public GameObject? glass;
    public GameObject? gridHand;
    public GameObject? cake;
    public GameObject? cake_collider_sprite;
    public GameObject? cake_image;

    public int tray_val;
    public int glass_val;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? candles;

    public AudioSource? candies_vo;
    public AudioSource? glass_vo;
    public AudioSource? tray_vo;
    public bool cv;
    public bool sv;
    public bool gv;
    public bool tv;
    public ParticleSystem? win;
    public GameObject? Nextbtn;
    public GameObject? Sprinkle_Parent;
    public GameObject? Packing;
    public List<GameObject> MainGridGlow = [];
    public List<GameObject> CreamGlow = [];
    public List<GameObject> GlassGlows = [];

    /// <summary>Kept for the scene; read by no component.</summary>
    public List<GameObject> CandyGlow = [];

    public List<GameObject> TrayGlow = [];
    public List<GameObject> decoGlow = [];

    /// <summary>The hand on the next button, shown once the child has stopped decorating for a while.</summary>
    public GameObject? NextHand;

    /// <summary>Seconds without a touch before the next button's hand shows.</summary>
    public float NextHintAfter = 6f;

    private bool _chosenOnce;
    private float _idle;

    protected override List<GameObject>? Placed => toping_placing._instance?.prefab_list;

    protected override List<GameObject> CategoryGlows => MainGridGlow;

    protected override Transform? BurstParent => Sprinkle_Parent.Alive()?.Transform;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        sprinkle_cheak = false;
        cv = sv = gv = tv = false;
        if (!s_slot.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (cake_image.Alive()?.GetComponent<SpriteRenderer>() is { } picture && cakeSprites.Count > 0)
        {
            picture.Sprite = cakeSprites[Math.Clamp(cake_selection_script.cake_value, 0, cakeSprites.Count - 1)];
        }

        ShowOrderOnHelp();
        SetCandyArea(false);
        SetSprinkleArea(false);
        hint.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 0.5f).SetEase(Ease.OutBack);
        LookForTheOrder();
    }

    protected override void Update()
    {
        // A child who has stopped decorating is shown the way on; any touch puts the hand away again.
        _idle = Input.PointerPressedThisFrame ? 0f : _idle + Time.DeltaTime;
        var waiting = _idle >= NextHintAfter && Nextbtn.Alive() is { ActiveInHierarchy: true };
        if (waiting != HintHands.IsShown(NextHand))
        {
            HintHands.Show(NextHand, waiting);
        }
    }

    // The help card shows the ordered cake, with the ordered decoration at each of its spots; a decoration this
    // scene does not offer leaves the card's own mix.
    private void ShowOrderOnHelp()
    {
        var order = GameManager.Instance;
        if (helpCake is not null && cakeSprites.Count > 0)
        {
            helpCake.Sprite = cakeSprites[Math.Clamp(order.MainItemCount, 0, cakeSprites.Count - 1)];
        }

        if (OrderMenu.Decorations(2).Contains(order.ChilItem))
        {
            var ordered = GameSprites.Get(order.ChilItem);
            foreach (var spot in helpDecorations)
            {
                spot.Sprite = ordered;
            }
        }
    }

    /// <summary>The help card's close button.</summary>
    public void CROSE()
    {
        StationFlow.PlayClick();
        hint.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        HintHands.Show(gridHand, true);
        canvas.Alive()?.SetActive(false);
        StartCoroutine(AfterHelp());
    }

    private IEnumerator AfterHelp()
    {
        yield return new WaitForSeconds(2f);
        HintHands.Show(gridHand, false);

        // Still nothing chosen: point at the options until the first choice.
        if (!_chosenOnce)
        {
            HintHands.Show(RightGridHand, true);
        }
    }

    /// <summary>A candy or candle (12 to 14) is chosen: the next press on the cake places it.</summary>
    public void item_selection(int i)
    {
        Chosen();
        Highlight(decoGlow, i);
        StationFlow.PlayClick();
        Nextbtn.Alive()?.SetActive(true);
        UseTopping(candy_sprites.ElementAtOrDefault(i));
        HintHands.Show(hand, true);
        SetCandyArea(true);
        cheak_val = i;
        SetToppersArea(false);
        DisarmSprinkles();
    }

    /// <summary>A topper is chosen: the next press on the toppers' area brings it.</summary>
    public void Deco2_func(int i)
    {
        Chosen();
        StationFlow.PlayClick();
        Nextbtn.Alive()?.SetActive(true);
        UseTopping(deco2_sprites.ElementAtOrDefault(i));
        HintHands.Show(hand1, true);
        SetToppersArea(true);
        SetCandyArea(false);
        DisarmSprinkles();
        Highlight(CreamGlow, i);
    }

    public void tray_selection(int i)
    {
        Chosen();
        StationFlow.PlayClick();
        Slide(tray_object, DecorationCakeLayout.TraySlideFrom, tray_sprites.ElementAtOrDefault(i));
        tray_val = i;
        if (!tv)
        {
            tv = true;
            tray_vo.Alive()?.Play();
            win.Alive()?.Play();
            Nextbtn.Alive()?.SetActive(true);
        }

        DisarmSprinkles();
        Highlight(TrayGlow, i);
    }

    public void Glass_Selectin(int i)
    {
        Chosen();
        StationFlow.PlayClick();
        Nextbtn.Alive()?.SetActive(true);
        Slide(glass_obect, DecorationCakeLayout.GlassSlideFrom, glass_sprites.ElementAtOrDefault(i));
        if (!gv)
        {
            gv = true;
            glass_vo.Alive()?.Play();
            win.Alive()?.Play();
        }

        glass_val = i;
        DisarmSprinkles();
        Highlight(GlassGlows, i);
    }

    /// <summary>
    /// The next button: the packing comes, the sprinkle bursts are put away, the sprinkle area goes, and the placed
    /// items are checked against the ordered decoration.
    /// </summary>
    public void OnClickNext()
    {
        StationFlow.PlayClick();
        Packing.Alive()?.SetActive(true);
        Sprinkle_Parent.Alive()?.SetActive(false);
        if (cake_image.Alive()?.GetComponent<PolygonCollider2D>() is { } imageArea)
        {
            imageArea.Enabled = false;
        }

        foreach (var template in Particles)
        {
            template.Alive()?.SetActive(false);
        }

        CloseTable();
        HintHands.Show(hand, false);
        HintHands.Show(hand1, false);
        Nextbtn.Alive()?.SetActive(false);
        CheckOrder();
    }

    /// <summary>The first candy of the scene cheers once.</summary>
    internal void FirstCandy()
    {
        if (cv)
        {
            return;
        }

        cv = true;
        candies_vo.Alive()?.Play();
        win.Alive()?.Play();
    }

    protected override void FirstBurst()
    {
        if (!sv)
        {
            sv = true;
            sprinkle_vo.Alive()?.Play();
            win.Alive()?.Play();
        }
    }

    protected override void ShowNext() => Nextbtn.Alive()?.SetActive(true);

    protected override void Chosen()
    {
        _chosenOnce = true;
        base.Chosen();
    }

    private static void Slide(GameObject? mover, Vector3 start, Sprite? sprite)
    {
        if (mover.Alive() is not { } go)
        {
            return;
        }

        go.Transform.LocalPosition = start;
        if (go.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }

        if (go.GetComponent<SpriteRenderer>() is { } picture && sprite is not null)
        {
            picture.Sprite = sprite;
        }
    }

    protected override void SetFoodAreas(bool on)
    {
        SetCandyArea(on);
        SetToppersArea(on);
    }

    private void SetCandyArea(bool on)
    {
        if (cake.Alive()?.GetComponent<PolygonCollider2D>() is { } area)
        {
            area.Enabled = on;
        }
    }

    private void SetToppersArea(bool on)
    {
        if (cake_collider_sprite.Alive()?.GetComponent<BoxCollider2D>() is { } area)
        {
            area.Enabled = on;
        }
    }
}
