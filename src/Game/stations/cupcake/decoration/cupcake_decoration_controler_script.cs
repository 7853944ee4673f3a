using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cupcake's decoration table: three option grids (candies, cones, sprinkles) used in any order and changed
/// at will. A candy or cone choice arms the cupcake for placing, a sprinkle choice arms the sprinkle area. The
/// next button brings the packing and checks the placed things against the customer's order.
/// </summary>
public sealed class cupcake_decoration_controler_script : Component
{
    /// <summary>More bursts than this and the oldest goes, so a child tapping on and on keeps the scene light.</summary>
    public const int MaxBursts = 100;

    private static readonly RunSlot<cupcake_decoration_controler_script?> s_slot = new();

    public static cupcake_decoration_controler_script? _inst => s_slot.Value;

    public List<GameObject> _item_grids = [];
    public List<Sprite> candy_sprites = [];
    public List<Sprite> deco2_sprites = [];
    public List<Sprite> cupup_sprites = [];

    /// <summary>The template of the next placed candy or cone; a choice sets its picture.</summary>
    public GameObject? Item_to_genrate_object;
    public GameObject? hand;
    public GameObject? hand1;
    public GameObject? GridHand;
    public GameObject? RightGridHand;
    public GameObject? handmain;

    /// <summary>The parent of the cupcake and of everything placed on it.</summary>
    public GameObject? tray;
    public int cheak_val;
    public int sprincal_val;

    /// <summary>One sprinkle-burst template per kind.</summary>
    public List<GameObject> Particles = [];

    /// <summary>One finished cupcake per icing; each has the tag "cupcake" and a polygon area.</summary>
    public List<GameObject> cupcakes = [];
    public GameObject? genrated_particle;
    public SpriteRenderer? cupup;

    /// <summary>The sprinkle bursts, oldest first.</summary>
    public List<GameObject> sprinkles_list = [];
    public bool sprinkle_cheak;

    /// <summary>Everything placed, in order: bursts and toppings.</summary>
    public List<GameObject> prefab_list = [];
    public AudioSource? deco_vo;
    public AudioSource? sprinkle_vo;
    public AudioSource? cone_vo;
    public bool dv_cheak;
    public bool sv_cheak;
    public bool cv_cheak;
    public GameObject? hint;
    public GameObject? canvas;
    public GameObject? nexbtn;
    public ParticleSystem? winParticle;
    public AudioSource? winaudio;
    public GameObject? SprinkleObject;
    public GameObject? Packingobject;
    public List<GameObject> CandiesGlow = [];
    public List<GameObject> SprinkleGlow = [];
    public List<GameObject> CreamGlows = [];
    public List<GameObject> MaingridGlows = [];

    /// <summary>A small twinkle and pop where a topping was put down.</summary>
    public ParticleSystem? placeSparkle;
    public AudioSource? placeSound;

    private bool IsOrder;

    /// <summary>The sorting order given to the last topping or burst of this scene (see <c>cupcake_toping_placing.count</c>).</summary>
    internal int PlacedOrder { get; set; }

    /// <summary>The cupcake whose topping the finger holds.</summary>
    internal cupcake_toping_placing? Holding { get; set; }

    /// <summary>Whether the order check still looks for a match.</summary>
    public bool StillLooking => IsOrder;

    /// <summary>The cupcake being decorated: the one of the chosen icing.</summary>
    public GameObject? Cupcake => cupcakes.ElementAtOrDefault(Math.Clamp(cup_cake_selection.cupCake_value, 0, Math.Max(0, cupcakes.Count - 1)));

    protected override void Start()
    {
        IsOrder = true;
        hint.Alive()?.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        canvas.Alive()?.SetActive(true);
        sprinkle_cheak = false;
        dv_cheak = sv_cheak = cv_cheak = false;
        PlacedOrder = 0;
        if (!s_slot.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        foreach (var cupcake in cupcakes)
        {
            cupcake.Alive()?.SetActive(false);
        }

        if (Cupcake.Alive() is { } chosen)
        {
            chosen.SetActive(true);
            chosen.Transform.SetParent(tray.Alive()?.Transform);
        }

        if (StepFields.Entry(cupup_sprites, cupcake_cup_selection_script.cup_val, "cup") is { } front && cupup.Alive() is { } cup)
        {
            cup.Sprite = front;
        }

        SetCupcakeAreas(false);
        SetSprinkleArea(false);
    }

    /// <summary>The help card's close button.</summary>
    public void Crose()
    {
        hint.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        StationFlow.PlayClick();
        canvas.Alive()?.SetActive(false);
        // The kinds of decoration first, for a moment, then the candies waiting on the board.
        HintHands.ShowFor(this, GridHand, after: 0f, showFor: 2f);
        HintHands.Show(handmain, true);
    }

    public void Selecting_grid(int i)
    {
        StationFlow.PlayClick();
        for (var g = 0; g < _item_grids.Count; g++)
        {
            _item_grids[g].Alive()?.SetActive(g == i);
        }

        Highlight(MaingridGlows, i);
        HintHands.Show(hand, false);
        HintHands.Show(hand1, false);
        SetCupcakeAreas(false);
        sprinkle_cheak = false;
        SetSprinkleArea(false);
        HintHands.Show(RightGridHand, true);
        HintHands.Show(handmain, false);
        StartCoroutine(HideGridHands());
    }

    private IEnumerator HideGridHands()
    {
        yield return new WaitForSeconds(2f);
        HintHands.Show(GridHand, false);
        HintHands.Show(RightGridHand, false);
    }

    /// <summary>A candy is chosen: the next press on the cupcake places it.</summary>
    public void candy_selection(int i) => Topping(i, candy_sprites, CandiesGlow, deco_vo, ref dv_cheak, nextEveryTime: false);

    /// <summary>A cone is chosen: the next press on the cupcake places it.</summary>
    public void cone_selection(int i) => Topping(i, deco2_sprites, CreamGlows, cone_vo, ref cv_cheak, nextEveryTime: true);

    private void Topping(int i, List<Sprite> sprites, List<GameObject> glows, AudioSource? prompt, ref bool prompted, bool nextEveryTime)
    {
        StationFlow.PlayClick();
        if (StepFields.Entry(sprites, i, "topping") is { } sprite && Item_to_genrate_object.Alive()?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
        }

        SetCupcakeAreas(true);
        HintHands.Show(hand, true);
        HintHands.Show(handmain, false);
        HintHands.Show(RightGridHand, false);
        cheak_val = i;
        sprinkle_cheak = false;
        SetSprinkleArea(false);
        Highlight(glows, i);
        if (!prompted)
        {
            prompted = true;
            prompt.Alive()?.Play();
            ShowNext();
        }
        else if (nextEveryTime)
        {
            ShowNext();
        }
    }

    public void Sprinkles_func(int i)
    {
        StationFlow.PlayClick();
        HintHands.Show(hand, true);
        HintHands.Show(handmain, false);
        HintHands.Show(RightGridHand, false);
        SetSprinkleArea(true);
        foreach (var food in GameObject.FindGameObjectsWithTag("cupcake"))
        {
            SetPolygon(food, false);
        }

        Highlight(SprinkleGlow, i);
        sprinkle_cheak = true;
        sprincal_val = i;
    }

    /// <summary>A press on the sprinkle area scatters a burst of the chosen sprinkles under the finger.</summary>
    protected override void OnPointerDown(PointerEvent e)
    {
        HintHands.Show(hand, false);
        ShowNext();
        if (!sprinkle_cheak || Particles.ElementAtOrDefault(sprincal_val).Alive() is not { } template)
        {
            return;
        }

        StationFlow.PlayClick();
        cupcake_toping_placing.count++;
        var at = e.WorldPosition;
        var burst = TemplateCopy.Spawn(template, BurstSpot(at), SprinkleObject.Alive()?.Transform);
        if (burst is null)
        {
            return;
        }

        burst.SetActive(true);
        burst.Transform.LocalScale = Vector3.One;
        if (burst.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.SortingOrder = CupcakeDecorationScene.ToppingOrder + cupcake_toping_placing.count;
            ps.Play();
        }

        genrated_particle = burst;
        sprinkles_list.Add(burst);
        prefab_list.Add(burst);
        if (!sv_cheak)
        {
            sv_cheak = true;
            sprinkle_vo.Alive()?.Play();
            winParticle.Alive()?.Play();
            winaudio.Alive()?.Play();
        }

        // The oldest burst goes; its entry stays in the placing list, gone, and every reader skips it.
        if (sprinkles_list.Count > MaxBursts)
        {
            Destroy(sprinkles_list[0]);
            sprinkles_list.RemoveAt(0);
        }
    }

    /// <summary>Where a burst lands: under the finger, kept inside the sprinkle area so nothing falls on the table.</summary>
    private Vector3 BurstSpot(Vector3 point)
    {
        if (GetComponent<BoxCollider2D>() is not { } area)
        {
            return point with { Z = 0f };
        }

        var centre = Transform.Position + new Vector3(area.Offset, 0f);
        var half = (area.Size * 0.5f) - new Vector2(0.4f, 0.25f);
        return new Vector3(Math.Clamp(point.X, centre.X - half.X, centre.X + half.X), Math.Clamp(point.Y, centre.Y - half.Y, centre.Y + half.Y), 0f);
    }

    /// <summary>
    /// Undo: takes away the newest thing still on the cupcake (entries already gone, such as a capped burst, are
    /// dropped first). The burst list loses an entry only when the thing taken away is that burst; with nothing
    /// placed, nothing happens.
    /// </summary>
    public void Destbine()
    {
        StationFlow.PlayClick();
        while (prefab_list.Count > 0 && !prefab_list[^1])
        {
            prefab_list.RemoveAt(prefab_list.Count - 1);
        }

        if (prefab_list.Count == 0)
        {
            return;
        }

        var newest = prefab_list[^1];
        prefab_list.RemoveAt(prefab_list.Count - 1);
        sprinkles_list.Remove(newest);
        Destroy(newest);
    }

    /// <summary>The home button: the station from its first scene.</summary>
    public void Home() => StationFlow.Next(CupcakeMixingScene.Name);

    /// <summary>The next button: the packing comes, and the placed things are checked against the ordered decoration.</summary>
    public void OnClickNextObject()
    {
        StationFlow.PlayClick();
        if (GetComponent<BoxCollider2D>() is { } sprinkleArea)
        {
            Destroy(sprinkleArea);
        }

        // Nothing more goes on the cupcake once it is being packed.
        sprinkle_cheak = false;
        SetCupcakeAreas(false);
        HintHands.Show(hand, false);
        HintHands.Show(handmain, false);
        nexbtn.Alive()?.SetActive(false);
        Packingobject.Alive()?.SetActive(true);
        CheckOrder();
    }

    /// <summary>
    /// The first placed thing whose picture is the ordered decoration makes the check right; things before it write
    /// a wrong result that the match overwrites. Things already gone (undone or capped) are skipped.
    /// </summary>
    private void CheckOrder()
    {
        if (!IsOrder)
        {
            return;
        }

        var order = GameManager.Instance;
        var pictures = prefab_list.Select(entry => entry.Alive()?.GetComponent<SpriteRenderer>()?.Sprite?.Name).ToList();
        order.IsDecoItemCheck = OrderMatch.Candies(pictures, order.ChilItem, order.IsDecoItemCheck, "Order Check :");
        if (pictures.Contains(order.ChilItem))
        {
            IsOrder = false;
        }
    }

    /// <summary>A topping was let go on the cupcake: a pop and a twinkle where it landed.</summary>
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

    private void ShowNext()
    {
        if (nexbtn.Alive() is { ActiveSelf: false } next)
        {
            StationKit.Reveal(next);
        }
    }

    private void SetCupcakeAreas(bool on)
    {
        SetPolygon(Cupcake, on);
        foreach (var food in GameObject.FindGameObjectsWithTag("cupcake"))
        {
            SetPolygon(food, on);
        }
    }

    private static void SetPolygon(GameObject? food, bool on)
    {
        if (food.Alive()?.GetComponent<PolygonCollider2D>() is { } area)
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
}
