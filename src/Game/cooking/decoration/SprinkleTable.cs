using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A table where a chosen kind of sprinkles is scattered on a food: a sprinkle choice arms the sprinkle area (this
/// object's box, 2D or 3D) and every press on it puts a burst under the finger, the newest drawn over the older,
/// capped at <see cref="MaxBursts"/>. Every decoration table (cake, cupcake, cookie) derives from it and says what
/// differs: the bursts' parent, the first burst's cheer, and what a press or a choice does besides.
/// </summary>
public abstract class SprinkleTable : Component
{
    /// <summary>More bursts than this and the oldest goes, so a child tapping on and on keeps the scene light.</summary>
    public const int MaxBursts = 100;

    /// <summary>The option grids; a category shows one of them.</summary>
    public List<GameObject> _item_grids = [];

    public GameObject? hand;
    public GameObject? RightGridHand;

    public int sprincal_val;

    /// <summary>One sprinkle-burst template per kind.</summary>
    public List<GameObject> Particles = [];

    public GameObject? genrated_particle;

    /// <summary>The sprinkle bursts, oldest first.</summary>
    public List<GameObject> sprinkles_list = [];

    public bool sprinkle_cheak;
    public GameObject? hint;
    public GameObject? canvas;
    public List<GameObject> SprinkleGlow = [];

    /// <summary>How far inside a 2D sprinkle area's edge a burst lands (world units), so no sprinkle falls on the table.</summary>
    public Vector2 BurstInset;

    /// <summary>Everything placed on the food, oldest first, bursts included (null when the table keeps no such list).</summary>
    protected virtual List<GameObject>? Placed => null;

    /// <summary>The parent of the sprinkle bursts.</summary>
    protected abstract Transform? BurstParent { get; }

    /// <summary>Whether a press that scatters a burst clicks.</summary>
    protected virtual bool BurstClicks => true;

    /// <summary>The cheer of the scene's first burst (played once).</summary>
    protected abstract void FirstBurst();

    /// <summary>A burst was scattered: the next button may come.</summary>
    protected virtual void ShowNext()
    {
    }

    /// <summary>A choice was made.</summary>
    protected virtual void Chosen()
    {
    }

    /// <summary>Switches the food's topping areas (the presses that place a topping); a table without any has none.</summary>
    protected virtual void SetFoodAreas(bool on)
    {
    }

    /// <summary>Sprinkles were chosen: whatever else waits on the food steps aside.</summary>
    protected virtual void SprinklesArmed() => SetFoodAreas(false);

    /// <summary>Any press on the sprinkle area, armed or not.</summary>
    protected virtual void SprinkleAreaPressed()
    {
    }

    /// <summary>A burst was just spawned and shown, before it plays.</summary>
    protected virtual void BurstSpawned(GameObject burst)
    {
    }

    /// <summary>How a highlight is lit: by default its object shows or hides.</summary>
    protected virtual void Light(GameObject glow, bool on) => glow.SetActive(on);

    /// <summary>A sprinkle kind is chosen: every press on the sprinkle area now scatters a burst of it.</summary>
    public void Sprinkles_func(int i)
    {
        Chosen();
        StationFlow.PlayClick();

        // Topping areas may lie over the sprinkle area; they step aside so the press reaches it.
        SprinklesArmed();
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

        if (BurstClicks)
        {
            StationFlow.PlayClick();
        }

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

    /// <summary>Where a burst lands: under the finger, kept <see cref="BurstInset"/> inside a 2D sprinkle area.</summary>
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

    /// <summary>Shows entry <paramref name="i"/> of the option grids only.</summary>
    protected void ShowGrid(int i)
    {
        for (var g = 0; g < _item_grids.Count; g++)
        {
            _item_grids[g].Alive()?.SetActive(g == i);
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
        if (GetComponent<BoxCollider2D>() is { } flat)
        {
            flat.Enabled = on;
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }

    /// <summary>The food goes to its packing: the sprinkle area is gone for good.</summary>
    protected void RemoveSprinkleArea()
    {
        if (GetComponent<BoxCollider2D>() is { } flat)
        {
            Destroy(flat);
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            Destroy(box);
        }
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

    /// <summary>Lights entry <paramref name="i"/> of <paramref name="glows"/> only.</summary>
    protected void Highlight(List<GameObject> glows, int i)
    {
        for (var g = 0; g < glows.Count; g++)
        {
            if (glows[g].Alive() is { } glow)
            {
                Light(glow, g == i);
            }
        }
    }
}
