using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake's decoration table: five option grids (candies and candles, toppers, sprinkles, trays, glasses) that
/// can be used in any order and changed at will. A candy or topper choice arms its area on the cake, a sprinkle
/// choice arms the sprinkle area, a tray or glass slides in at once. The next button brings the packing and checks
/// the placed items against the customer's order.
/// </summary>
public sealed class decoration_controler_script : Component
{
    /// <summary>More bursts than this and the oldest goes, so a child tapping on and on keeps the scene light.</summary>
    public const int MaxBursts = 100;

    private static readonly RunSlot<decoration_controler_script?> s_slot = new();

    public static decoration_controler_script? _inst => s_slot.Live;

    public List<GameObject> _item_grids = [];
    public List<Sprite> candy_sprites = [];
    public List<Sprite> deco2_sprites = [];
    public List<Sprite> tray_sprites = [];
    public List<Sprite> glass_sprites = [];
    public List<Sprite> cakeSprites = [];

    /// <summary>The help card's cake and the decorations on it, shown as this order asks.</summary>
    public Image? helpCake;
    public List<Image> helpDecorations = [];

    /// <summary>The template of the next placed candy or topper; a choice sets its picture.</summary>
    public GameObject? Item_to_genrate_object;

    public GameObject? tray_object;
    public GameObject? tray;
    public GameObject? glass_obect;
    public GameObject? glass;
    public GameObject? hand;
    public GameObject? hand1;
    public GameObject? gridHand;
    public GameObject? RightGridHand;
    public GameObject? cake;
    public GameObject? cake_collider_sprite;
    public GameObject? cake_image;

    public int tray_val;
    public int glass_val;
    public int cheak_val;
    public int sprincal_val;

    /// <summary>One sprinkle-burst template per kind.</summary>
    public List<GameObject> Particles = [];

    public GameObject? genrated_particle;
    public List<GameObject> sprinkles_list = [];

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? candles;

    public bool sprinkle_cheak;
    public AudioSource? candies_vo;
    public AudioSource? sprinkle_vo;
    public AudioSource? glass_vo;
    public AudioSource? tray_vo;
    public bool cv;
    public bool sv;
    public bool gv;
    public bool tv;
    public ParticleSystem? win;
    public GameObject? hint;
    public GameObject? canvas;
    public GameObject? Nextbtn;
    public GameObject? Sprinkle_Parent;
    public GameObject? Packing;
    public List<GameObject> MainGridGlow = [];
    public List<GameObject> CreamGlow = [];
    public List<GameObject> SprinkleGlow = [];
    public List<GameObject> GlassGlows = [];

    /// <summary>Kept for the scene; read by no component.</summary>
    public List<GameObject> CandyGlow = [];

    public List<GameObject> TrayGlow = [];
    public List<GameObject> decoGlow = [];

    /// <summary>A small twinkle and pop where an item was put down on the cake.</summary>
    public ParticleSystem? placeSparkle;

    public AudioSource? placeSound;

    /// <summary>The hand on the next button, shown once the child has stopped decorating for a while.</summary>
    public GameObject? NextHand;

    /// <summary>Seconds without a touch before the next button's hand shows.</summary>
    public float NextHintAfter = 6f;

    private bool IsOrder;
    private bool _chosenOnce;
    private float _idle;

    /// <summary>Whether the order check is still looking for a match.</summary>
    public bool StillLooking => IsOrder;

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
        IsOrder = true;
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
        Click();
        hint.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        ShowHand(gridHand, true);
        canvas.Alive()?.SetActive(false);
        StartCoroutine(AfterHelp());
    }

    private IEnumerator AfterHelp()
    {
        yield return new WaitForSeconds(2f);
        ShowHand(gridHand, false);

        // Still nothing chosen: point at the options until the first choice.
        if (!_chosenOnce)
        {
            ShowHand(RightGridHand, true);
        }
    }

    public void Selecting_grid(int i)
    {
        Click();
        for (var g = 0; g < _item_grids.Count; g++)
        {
            _item_grids[g].Alive()?.SetActive(g == i);
        }

        HintHands.Show(hand, false);
        HintHands.Show(hand1, false);
        SetCandyArea(false);
        SetToppersArea(false);
        sprinkle_cheak = false;
        SetSprinkleArea(false);
        Highlight(MainGridGlow, i);
        ShowHand(RightGridHand, true);
        StartCoroutine(HideLater(RightGridHand, 2f));
    }

    private IEnumerator HideLater(GameObject? hint, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ShowHand(hint, false);
    }

    /// <summary>A candy or candle (12 to 14) is chosen: the next press on the cake places it.</summary>
    public void item_selection(int i)
    {
        Chosen();
        Highlight(decoGlow, i);
        Click();
        Nextbtn.Alive()?.SetActive(true);
        SetTemplatePicture(candy_sprites, i);
        HintHands.Show(hand, true);
        SetCandyArea(true);
        cheak_val = i;
        SetToppersArea(false);
        sprinkle_cheak = false;
        SetSprinkleArea(false);
    }

    /// <summary>A topper is chosen: the next press on the toppers' area brings it.</summary>
    public void Deco2_func(int i)
    {
        Chosen();
        Click();
        Nextbtn.Alive()?.SetActive(true);
        SetTemplatePicture(deco2_sprites, i);
        HintHands.Show(hand1, true);
        SetToppersArea(true);
        SetCandyArea(false);
        sprinkle_cheak = false;
        SetSprinkleArea(false);
        Highlight(CreamGlow, i);
    }

    /// <summary>A sprinkle kind is chosen: every press on the cake now scatters a burst of it.</summary>
    public void Sprinkles_func(int i)
    {
        Chosen();
        Click();

        // The candy and topper areas lie over the sprinkle area; they step aside so the press reaches it.
        SetCandyArea(false);
        SetToppersArea(false);
        HintHands.Show(hand1, false);
        SetSprinkleArea(true);
        HintHands.Show(hand, true);
        sprinkle_cheak = true;
        sprincal_val = i;
        Highlight(SprinkleGlow, i);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!sprinkle_cheak)
        {
            return;
        }

        Click();
        HintHands.Show(hand, false);
        var template = Particles.ElementAtOrDefault(sprincal_val);
        if (template.Alive() is null)
        {
            return;
        }

        template!.SetActive(true);
        var point = toping_placing.PointerOnTable(e) ?? template.Transform.Position;
        var burst = TemplateCopy.Spawn(template, BurstSpot(point), Sprinkle_Parent.Alive()?.Transform);
        if (burst is null)
        {
            return;
        }

        burst.SetActive(true);
        burst.GetComponent<ParticleSystem>()?.Play();
        burst.Transform.LocalScale = Vector3.One;
        genrated_particle = burst;
        toping_placing.DropGone(sprinkles_list);
        sprinkles_list.Add(burst);
        if (!sv)
        {
            sv = true;
            sprinkle_vo.Alive()?.Play();
            win.Alive()?.Play();
        }

        if (sprinkles_list.Count > MaxBursts)
        {
            Destroy(sprinkles_list[0]);
            sprinkles_list.RemoveAt(0);
        }

        toping_placing._instance?.prefab_list.Add(burst);
        Nextbtn.Alive()?.SetActive(true);
    }

    /// <summary>Where a burst lands: under the finger, kept inside the cake's top so no sprinkle falls on the table.</summary>
    private Vector3 BurstSpot(Vector3 point)
    {
        if (GetComponent<BoxCollider2D>() is not { } area)
        {
            return point;
        }

        var centre = Transform.Position + new Vector3(area.Offset, 0f);
        var half = (area.Size * 0.5f) - new Vector2(0.5f, 0.2f);
        return new Vector3(
            Math.Clamp(point.X, centre.X - half.X, centre.X + half.X),
            Math.Clamp(point.Y, centre.Y - half.Y, centre.Y + half.Y),
            0f);
    }

    public void tray_selection(int i)
    {
        Chosen();
        Click();
        Slide(tray_object, DecorationCakeLayout.TraySlideFrom, tray_sprites.ElementAtOrDefault(i));
        tray_val = i;
        if (!tv)
        {
            tv = true;
            tray_vo.Alive()?.Play();
            win.Alive()?.Play();
            Nextbtn.Alive()?.SetActive(true);
        }

        sprinkle_cheak = false;
        SetSprinkleArea(false);
        Highlight(TrayGlow, i);
    }

    public void Glass_Selectin(int i)
    {
        Chosen();
        Click();
        Nextbtn.Alive()?.SetActive(true);
        Slide(glass_obect, DecorationCakeLayout.GlassSlideFrom, glass_sprites.ElementAtOrDefault(i));
        if (!gv)
        {
            gv = true;
            glass_vo.Alive()?.Play();
            win.Alive()?.Play();
        }

        glass_val = i;
        sprinkle_cheak = false;
        SetSprinkleArea(false);
        Highlight(GlassGlows, i);
    }

    /// <summary>
    /// The next button: the packing comes, the sprinkle bursts are put away, the sprinkle area goes, and the placed
    /// items are checked against the ordered decoration.
    /// </summary>
    public void OnClickNext()
    {
        Click();
        Packing.Alive()?.SetActive(true);
        Sprinkle_Parent.Alive()?.SetActive(false);
        if (cake_image.Alive()?.GetComponent<PolygonCollider2D>() is { } imageArea)
        {
            imageArea.Enabled = false;
        }

        if (GetComponent<BoxCollider2D>() is { } sprinkleArea)
        {
            Destroy(sprinkleArea);
        }

        foreach (var template in Particles)
        {
            template.Alive()?.SetActive(false);
        }

        // Nothing more goes on the cake once it is being packed.
        sprinkle_cheak = false;
        SetCandyArea(false);
        SetToppersArea(false);
        HintHands.Show(hand, false);
        HintHands.Show(hand1, false);
        Nextbtn.Alive()?.SetActive(false);
        CheckOrder();
    }

    /// <summary>
    /// The first placed item whose picture is the ordered decoration makes the check right; items before it write
    /// a wrong result that a later match overwrites. Items already removed (by the undo or the burst cap) are
    /// skipped, so a stale entry can neither stop the check nor leave an old result standing.
    /// </summary>
    private void CheckOrder()
    {
        if (!IsOrder || toping_placing._instance is not { } placing)
        {
            return;
        }

        var order = GameManager.Instance;
        var pictures = placing.prefab_list.Select(entry => entry.Alive()?.GetComponent<SpriteRenderer>()?.Sprite?.Name).ToList();
        order.IsDecoItemCheck = OrderMatch.Candies(pictures, order.ChilItem, order.IsDecoItemCheck, "Order Check :");
        if (pictures.Contains(order.ChilItem))
        {
            IsOrder = false;
        }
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

    /// <summary>An item was let go on the cake: a pop and a twinkle where it landed.</summary>
    internal void ItemPlaced(GameObject item)
    {
        placeSound.Alive()?.Play();
        if (placeSparkle.Alive() is { } sparkle)
        {
            sparkle.Transform.Position = item.Transform.Position;
            sparkle.Emit(8);
        }

        var rest = item.Transform.LocalScale;
        item.Transform.LocalScale = rest * 1.25f;
        item.Transform.TweenScale(rest, 0.3f).SetEase(Ease.OutBack);
    }

    private void Chosen()
    {
        _chosenOnce = true;
        ShowHand(RightGridHand, false);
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

    private void SetTemplatePicture(List<Sprite> sprites, int i)
    {
        if (sprites.ElementAtOrDefault(i) is { } sprite && Item_to_genrate_object.Alive()?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
        }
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

    private void SetSprinkleArea(bool on)
    {
        if (GetComponent<BoxCollider2D>() is { } area)
        {
            area.Enabled = on;
        }
    }

    private static void Highlight(List<GameObject> glows, int i)
    {
        for (var g = 0; g < glows.Count; g++)
        {
            glows[g].Alive()?.SetActive(g == i);
        }
    }

    private static void ShowHand(GameObject? hint, bool show) => HintHands.Show(hint, show);

    private static void Click() => Sound_Effect.Find()?.Click_SoundPlay();
}
