using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A decoration table where a food is dressed from option grids, in any order and changed at will: a topping
/// choice arms the food's areas for a press that puts the topping under the finger, a sprinkle choice arms the
/// sprinkle area (see <see cref="SprinkleTable"/>). The next button sends the food to its packing and checks what
/// was placed against the order. The cake's and the cupcake's controllers derive from it and say what differs: the
/// food's areas, their hints and cheers, and where the placed things are listed.
/// </summary>
public abstract class DecorationTable : SprinkleTable
{
    public List<Sprite> candy_sprites = [];
    public List<Sprite> deco2_sprites = [];

    /// <summary>The template of the next placed topping; a choice sets its picture.</summary>
    public GameObject? Item_to_genrate_object;

    public GameObject? hand1;

    /// <summary>The parent of everything placed on the food.</summary>
    public GameObject? tray;

    public int cheak_val;
    public AudioSource? sprinkle_vo;

    /// <summary>A small twinkle and pop where a topping was put down.</summary>
    public ParticleSystem? placeSparkle;

    public AudioSource? placeSound;

    /// <summary>Whether the order check is still looking for a match.</summary>
    public bool StillLooking { get; private set; }

    /// <summary>Everything placed on the food, oldest first: toppings and bursts (null when its keeper is gone).</summary>
    protected abstract override List<GameObject>? Placed { get; }

    /// <summary>The category buttons' highlights.</summary>
    protected abstract List<GameObject> CategoryGlows { get; }

    /// <summary>The hints that go 2 s after a category is opened.</summary>
    protected virtual IEnumerable<GameObject?> GridHints => [RightGridHand];

    /// <summary>Switches the food's topping areas (the presses that place a topping).</summary>
    protected abstract override void SetFoodAreas(bool on);

    /// <summary>Shows the next button (each food has its own way of bringing it).</summary>
    protected abstract override void ShowNext();

    /// <summary>A choice was made: the hint at the options goes.</summary>
    protected override void Chosen() => HintHands.Show(RightGridHand, false);

    /// <summary>A category was opened, before its hint shows.</summary>
    protected virtual void CategoryOpened()
    {
    }

    protected override void SprinklesArmed()
    {
        SetFoodAreas(false);
        HintHands.Show(hand1, false);
    }

    /// <summary>From now on the order check looks for the ordered decoration.</summary>
    protected void LookForTheOrder() => StillLooking = true;

    /// <summary>A category button: only its options show, lit, pointed at for 2 s; nothing is armed on the food.</summary>
    public void Selecting_grid(int i)
    {
        StationFlow.PlayClick();
        ShowGrid(i);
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

    /// <summary>The food goes to its packing: the sprinkle area is gone for good and nothing more is placed.</summary>
    protected void CloseTable()
    {
        RemoveSprinkleArea();
        sprinkle_cheak = false;
        SetFoodAreas(false);
    }
}
