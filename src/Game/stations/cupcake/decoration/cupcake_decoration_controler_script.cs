using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cupcake's decoration table: three option grids (candies, cones, sprinkles). A candy or cone choice arms the
/// cupcake for placing, a sprinkle choice arms the sprinkle area. What every decoration table does is in
/// <see cref="DecorationTable"/>.
/// </summary>
public sealed class cupcake_decoration_controler_script : DecorationTable
{
    private static readonly RunSlot<cupcake_decoration_controler_script?> s_slot = new();

    public static cupcake_decoration_controler_script? _inst => s_slot.Value;

    public List<Sprite> cupup_sprites = [];
    public GameObject? GridHand;
    public GameObject? handmain;

    /// <summary>One finished cupcake per icing; each has the tag "cupcake" and a polygon area.</summary>
    public List<GameObject> cupcakes = [];
    public SpriteRenderer? cupup;

    /// <summary>Everything placed, in order: bursts and toppings.</summary>
    public List<GameObject> prefab_list = [];
    public AudioSource? deco_vo;
    public AudioSource? cone_vo;
    public bool dv_cheak;
    public bool sv_cheak;
    public bool cv_cheak;
    public GameObject? nexbtn;
    public ParticleSystem? winParticle;
    public AudioSource? winaudio;
    public GameObject? SprinkleObject;
    public GameObject? Packingobject;
    public List<GameObject> CandiesGlow = [];
    public List<GameObject> CreamGlows = [];
    public List<GameObject> MaingridGlows = [];

    /// <summary>The sorting order given to the last topping or burst of this scene (see <c>cupcake_toping_placing.count</c>).</summary>
    internal int PlacedOrder { get; set; }

    /// <summary>The cupcake whose topping the finger holds.</summary>
    internal cupcake_toping_placing? Holding { get; set; }

    /// <summary>The cupcake being decorated: the one of the chosen icing.</summary>
    public GameObject? Cupcake => cupcakes.ElementAtOrDefault(Math.Clamp(cup_cake_selection.cupCake_value, 0, Math.Max(0, cupcakes.Count - 1)));

    protected override List<GameObject>? Placed => prefab_list;

    protected override List<GameObject> CategoryGlows => MaingridGlows;

    protected override Transform? BurstParent => SprinkleObject.Alive()?.Transform;

    protected override IEnumerable<GameObject?> GridHints => [GridHand, RightGridHand];

    protected override void Start()
    {
        LookForTheOrder();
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

        SetFoodAreas(false);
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

    /// <summary>A candy is chosen: the next press on the cupcake places it.</summary>
    public void candy_selection(int i) => Topping(i, candy_sprites, CandiesGlow, deco_vo, ref dv_cheak, nextEveryTime: false);

    /// <summary>A cone is chosen: the next press on the cupcake places it.</summary>
    public void cone_selection(int i) => Topping(i, deco2_sprites, CreamGlows, cone_vo, ref cv_cheak, nextEveryTime: true);

    private void Topping(int i, List<Sprite> sprites, List<GameObject> glows, AudioSource? prompt, ref bool prompted, bool nextEveryTime)
    {
        StationFlow.PlayClick();
        UseTopping(StepFields.Entry(sprites, i, "topping"));
        SetFoodAreas(true);
        HintHands.Show(hand, true);
        HintHands.Show(handmain, false);
        HintHands.Show(RightGridHand, false);
        cheak_val = i;
        DisarmSprinkles();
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

    /// <summary>
    /// Undo: takes away the newest thing still on the cupcake (entries already gone, such as a capped burst, are
    /// dropped first). The burst list loses an entry only when the thing taken away is that burst; with nothing
    /// placed, nothing happens.
    /// </summary>
    public void Destbine()
    {
        StationFlow.PlayClick();
        if (TakeNewest(prefab_list) is { } taken)
        {
            sprinkles_list.Remove(taken);
        }
    }

    /// <summary>The home button: the station from its first scene.</summary>
    public void Home() => StationFlow.Next(CupcakeMixingScene.Name);

    /// <summary>The next button: the packing comes, and the placed things are checked against the ordered decoration.</summary>
    public void OnClickNextObject()
    {
        StationFlow.PlayClick();
        CloseTable();
        HintHands.Show(hand, false);
        HintHands.Show(handmain, false);
        nexbtn.Alive()?.SetActive(false);
        Packingobject.Alive()?.SetActive(true);
        CheckOrder();
    }

    protected override void FirstBurst()
    {
        if (!sv_cheak)
        {
            sv_cheak = true;
            sprinkle_vo.Alive()?.Play();
            winParticle.Alive()?.Play();
            winaudio.Alive()?.Play();
        }
    }

    // Every press on the sprinkle area puts the hint away and brings the next button, armed or not.
    protected override void SprinkleAreaPressed()
    {
        HintHands.Show(hand, false);
        ShowNext();
    }

    // Each burst is drawn over the toppings and bursts before it.
    protected override void BurstSpawned(GameObject burst)
    {
        cupcake_toping_placing.count++;
        if (burst.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.SortingOrder = CupcakeDecorationScene.ToppingOrder + cupcake_toping_placing.count;
        }
    }

    protected override void Chosen()
    {
        base.Chosen();
        HintHands.Show(handmain, false);
    }

    protected override void CategoryOpened() => HintHands.Show(handmain, false);

    protected override void ShowNext()
    {
        if (nexbtn.Alive() is { ActiveSelf: false } next)
        {
            StationKit.Reveal(next);
        }
    }

    protected override void SetFoodAreas(bool on)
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
}
