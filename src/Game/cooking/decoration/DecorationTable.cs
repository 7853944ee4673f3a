using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A decoration table where a food is dressed from option grids, in any order and changed at will: a topping
/// choice arms the food's areas for a press that puts the topping under the finger, a sprinkle choice arms the
/// sprinkle area (this object's box) where every press scatters a burst. The next button sends the food to its
/// packing and checks what was placed against the order. The cake's and the cupcake's controllers derive from it
/// and say what differs: the food's areas, their hints and cheers, and where the placed things are listed.
/// </summary>
public abstract class DecorationTable : Component
{
    /// <summary>More bursts than this and the oldest goes, so a child tapping on and on keeps the scene light.</summary>
    public const int MaxBursts = 100;

    public List<GameObject> _item_grids = [];
    public List<Sprite> candy_sprites = [];
    public List<Sprite> deco2_sprites = [];

    /// <summary>The template of the next placed topping; a choice sets its picture.</summary>
    public GameObject? Item_to_genrate_object;

    public GameObject? hand;
    public GameObject? hand1;
    public GameObject? RightGridHand;

    /// <summary>The parent of everything placed on the food.</summary>
    public GameObject? tray;

    public int cheak_val;
    public int sprincal_val;

    /// <summary>One sprinkle-burst template per kind.</summary>
    public List<GameObject> Particles = [];

    public GameObject? genrated_particle;

    /// <summary>The sprinkle bursts, oldest first.</summary>
    public List<GameObject> sprinkles_list = [];

    public bool sprinkle_cheak;
    public AudioSource? sprinkle_vo;
    public GameObject? hint;
    public GameObject? canvas;
    public List<GameObject> SprinkleGlow = [];

    /// <summary>A small twinkle and pop where a topping was put down.</summary>
    public ParticleSystem? placeSparkle;

    public AudioSource? placeSound;

    /// <summary>How far inside the sprinkle area's edge a burst lands (world units), so no sprinkle falls on the table.</summary>
    public Vector2 BurstInset;

    /// <summary>Whether the order check is still looking for a match.</summary>
    public bool StillLooking { get; private set; }

    /// <summary>Everything placed on the food, oldest first: toppings and bursts (null when its keeper is gone).</summary>
    protected abstract List<GameObject>? Placed { get; }

    /// <summary>The category buttons' highlights.</summary>
    protected abstract List<GameObject> CategoryGlows { get; }

    /// <summary>The parent of the sprinkle bursts.</summary>
    protected abstract Transform? BurstParent { get; }

    /// <summary>The hints that go 2 s after a category is opened.</summary>
    protected virtual IEnumerable<GameObject?> GridHints => [RightGridHand];

    /// <summary>Switches the food's topping areas (the presses that place a topping).</summary>
    protected abstract void SetFoodAreas(bool on);

    /// <summary>Shows the next button (each food has its own way of bringing it).</summary>
    protected abstract void ShowNext();

    /// <summary>The cheer of the scene's first burst (played once).</summary>
    protected abstract void FirstBurst();

    /// <summary>A choice was made: the hint at the options goes.</summary>
    protected virtual void Chosen() => HintHands.Show(RightGridHand, false);

    /// <summary>A category was opened, before its hint shows.</summary>
    protected virtual void CategoryOpened()
    {
    }

    /// <summary>Any press on the sprinkle area, armed or not.</summary>
    protected virtual void SprinkleAreaPressed()
    {
    }

    /// <summary>A burst was just spawned and shown, before it plays.</summary>
    protected virtual void BurstSpawned(GameObject burst)
    {
    }

    /// <summary>From now on the order check looks for the ordered decoration.</summary>
    protected void LookForTheOrder() => StillLooking = true;

    /// <summary>A category button: only its options show, lit, pointed at for 2 s; nothing is armed on the food.</summary>
    public void Selecting_grid(int i)
    {
        StationFlow.PlayClick();
        for (var g = 0; g < _item_grids.Count; g++)
        {
            _item_grids[g].Alive()?.SetActive(g == i);
        }

        HintHands.Show(hand, false);
        HintHands.Show(hand1, false);
        SetFoodAreas(false);
        DisarmSprinkles();
        Highlight(CategoryGlows, i);
        CategoryOpened();
        HintHands.Show(RightGridHand, true);
        StartCoroutine(HideGridHints());
    }

    private IEnumerator HideGridHints()
    {
        yield return new WaitForSeconds(2f);
        foreach (var grid in GridHints)
        {
            HintHands.Show(grid, false);
        }
    }

    /// <summary>A sprinkle kind is chosen: every press on the sprinkle area now scatters a burst of it.</summary>
    public void Sprinkles_func(int i)
    {
        Chosen();
        StationFlow.PlayClick();

        // The topping areas lie over the sprinkle area; they step aside so the press reaches it.
        SetFoodAreas(false);
        HintHands.Show(hand1, false);
        SetSprinkleArea(true);
        HintHands.Show(hand, true);
        sprinkle_cheak = true;
        sprincal_val = i;
        Highlight(SprinkleGlow, i);
    }

    /// <summary>A press on the sprinkle area scatters a burst of the chosen sprinkles under the finger.</summary>
    protected override void OnPointerDown(PointerEvent e)
    {
        SprinkleAreaPressed();
        if (!sprinkle_cheak)
        {
            return;
        }

        StationFlow.PlayClick();
        HintHands.Show(hand, false);
        if (Particles.ElementAtOrDefault(sprincal_val).Alive() is not { } template)
        {
            return;
        }

        template.SetActive(true);
        var point = PointOnTable(e) ?? template.Transform.Position;
        var burst = TemplateCopy.Spawn(template, BurstSpot(point), BurstParent);
        if (burst is null)
        {
            return;
        }

        burst.SetActive(true);
        burst.Transform.LocalScale = Vector3.One;
        BurstSpawned(burst);
        burst.GetComponent<ParticleSystem>()?.Play();
        genrated_particle = burst;
        DropGone(sprinkles_list);
        sprinkles_list.Add(burst);
        Placed?.Add(burst);
        FirstBurst();

        // The oldest burst goes; its entry stays in the placed list, gone, and every reader skips it.
        if (sprinkles_list.Count > MaxBursts)
        {
            Destroy(sprinkles_list[0]);
            sprinkles_list.RemoveAt(0);
        }

        ShowNext();
    }

    /// <summary>The pointer's world point on the table (z = 0); null without a camera.</summary>
    internal static Vector3? PointOnTable(PointerEvent e) =>
        e.Camera is null ? null : e.WorldPosition with { Z = 0f };

    /// <summary>Where a burst lands: under the finger, kept <see cref="BurstInset"/> inside the sprinkle area.</summary>
    private Vector3 BurstSpot(Vector3 point)
    {
        if (GetComponent<BoxCollider2D>() is not { } area)
        {
            return point with { Z = 0f };
        }

        var centre = Transform.Position + new Vector3(area.Offset, 0f);
        var half = (area.Size * 0.5f) - BurstInset;
        return new Vector3(
            Math.Clamp(point.X, centre.X - half.X, centre.X + half.X),
            Math.Clamp(point.Y, centre.Y - half.Y, centre.Y + half.Y),
            0f);
    }

    /// <summary>
    /// The first placed thing whose picture is the ordered decoration makes the check right; things before it write
    /// a wrong result that the match overwrites. Things already gone (undone or capped) are skipped, so a stale
    /// entry can neither stop the check nor leave an old result standing; with nothing placed the result stays.
    /// </summary>
    protected void CheckOrder()
    {
        if (!StillLooking || Placed is not { } placed)
        {
            return;
        }

        var order = GameManager.Instance;
        var pictures = placed.Select(entry => entry.Alive()?.GetComponent<SpriteRenderer>()?.Sprite?.Name).ToList();
        order.IsDecoItemCheck = OrderMatch.Candies(pictures, order.ChilItem, order.IsDecoItemCheck, "Order Check :");
        if (pictures.Contains(order.ChilItem))
        {
            StillLooking = false;
        }
    }

    /// <summary>A topping was let go on the food: a pop and a twinkle where it landed.</summary>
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

    /// <summary>Gives the topping template the chosen picture (a missing one leaves the last).</summary>
    protected void UseTopping(Sprite? sprite)
    {
        if (sprite is not null && Item_to_genrate_object.Alive()?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
        }
    }

    /// <summary>Sprinkling ends: presses on the sprinkle area scatter nothing.</summary>
    protected void DisarmSprinkles()
    {
        sprinkle_cheak = false;
        SetSprinkleArea(false);
    }

    protected void SetSprinkleArea(bool on)
    {
        if (GetComponent<BoxCollider2D>() is { } area)
        {
            area.Enabled = on;
        }
    }

    /// <summary>The food goes to its packing: the sprinkle area is gone for good and nothing more is placed.</summary>
    protected void CloseTable()
    {
        if (GetComponent<BoxCollider2D>() is { } sprinkleArea)
        {
            Destroy(sprinkleArea);
        }

        sprinkle_cheak = false;
        SetFoodAreas(false);
    }

    /// <summary>Takes the newest thing still there off <paramref name="list"/> and destroys it; null when none is left.</summary>
    internal static GameObject? TakeNewest(List<GameObject> list)
    {
        DropGone(list);
        if (list.Count == 0)
        {
            return null;
        }

        var newest = list[^1];
        list.RemoveAt(list.Count - 1);
        Destroy(newest);
        return newest;
    }

    /// <summary>Drops entries at the end of a list whose objects were destroyed earlier (a capped burst, the other undo).</summary>
    internal static void DropGone(List<GameObject> list)
    {
        while (list.Count > 0 && !list[^1])
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    protected static void Highlight(List<GameObject> glows, int i)
    {
        for (var g = 0; g < glows.Count; g++)
        {
            glows[g].Alive()?.SetActive(g == i);
        }
    }
}
