using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The decoration table of the donut family, on the donut itself: in sprinkle mode a press on the donut scatters
/// the chosen sprinkles; in candy mode it puts the chosen candy under the finger, which stays only if it is let go
/// on the donut. Undo takes the last one of the mode off. The donut and the glazed donut differ in their sounds,
/// when the next button comes and what they check against the order; their controllers say so.
/// </summary>
public abstract class DonutToppingTable : Component, IDonutDecoration
{
    public const int MostSprinkles = 100;

    private static readonly RunSlot<DonutToppingTable?> s_live = new();

    /// <summary>The table of the scene now playing, for the donut's press area and the candies.</summary>
    public static DonutToppingTable? Live => s_live.Live;

    public GameObject?[] SprinkleGlow = [];
    public GameObject?[] CandiesGlow = [];
    public Func<Transform, int, GameObject>? Donut_Particle;
    public GameObject?[] Active_Candy = [];
    public List<GameObject> Particle_List = [];
    public List<GameObject> Candy_List = [];
    public int Particle_Select = 1;
    public int Candy_Select = 1;
    public bool Particle_Play;
    public bool Active_Candy_b;
    public bool next_1;
    public bool next_2;
    public int count = 20;
    public GameObject? DonutMain;
    public GameObject? SprinkleObject;
    public GameObject? Dell_Btn;
    public GameObject? Next_Btn;
    public bool IsOrder;

    /// <summary>The candy in the finger.</summary>
    public CarriedTopping Carry { get; } = new();

    GameObject? IDonutDecoration.Donut_Main => DonutMain;

    GameObject? IDonutDecoration.Donut_Making_Main => Group;

    /// <summary>The donut group (donut, topping, decorations).</summary>
    protected abstract GameObject? Group { get; }

    /// <summary>The hint to tap the donut.</summary>
    protected abstract GameObject? TapHint { get; }

    /// <summary>Where placed candies go.</summary>
    protected virtual Transform? CandyParent => Group.Alive()?.Transform;

    /// <summary>Whether something is on the donut that lets it go on.</summary>
    protected virtual bool Decorated => next_1 || next_2;

    protected override void Start()
    {
        IsOrder = true;
        s_live.Value = this;
        DonutDecoration.Controller.Value = this;
    }

    /// <summary>The sound of a sprinkle burst or a candy put down.</summary>
    protected abstract void PlacedSound();

    /// <summary>After each placement: the next button's turn.</summary>
    protected abstract void AfterPlacing();

    /// <summary>The effect the next button arrives with.</summary>
    protected abstract void NextArrives();

    protected void SprinkleMode(int n)
    {
        Highlight(SprinkleGlow, n);
        Highlight(CandiesGlow, 0);
        (Particle_Play, Active_Candy_b, Particle_Select) = (true, false, n);
        HintHands.Show(TapHint, true);
    }

    protected void CandyMode(int n)
    {
        Highlight(CandiesGlow, n);
        Highlight(SprinkleGlow, 0);
        (Particle_Play, Active_Candy_b, Candy_Select) = (false, true, n);
        HintHands.Show(TapHint, true);
    }

    protected static void Highlight(GameObject?[] glows, int n)
    {
        ArgumentNullException.ThrowIfNull(glows);
        for (var i = 0; i < glows.Length; i++)
        {
            DonutKitchen.Show(glows[i], i == n - 1);
        }
    }

    /// <summary>A press on the donut.</summary>
    public void Pressed(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!Particle_Play && !Active_Candy_b)
        {
            return;
        }

        count++;
        HintHands.Show(TapHint, false);
        if (Particle_Play && Donut_Particle is { } make && SprinkleObject.Alive() is { } parent)
        {
            next_2 = true;
            var burst = make(parent.Transform, Particle_Select - 1);
            burst.Transform.Position = e.WorldPosition with { Z = 0 };
            if (burst.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.SortingOrder = count;
                ps.Play();
            }

            Particle_List.Add(burst);
            PlacedSound();
            if (Particle_List.Count > MostSprinkles)
            {
                Destroy(Particle_List[0]);
                Particle_List.RemoveAt(0);
            }
        }
        else if (Active_Candy_b)
        {
            Candy_Instantiate(e.WorldPosition);
        }

        AfterPlacing();
        Dell_Btn.Alive()?.SetActive(true);
    }

    private void Candy_Instantiate(Vector3 at)
    {
        var template = Candy_Select - 1 < Active_Candy.Length ? Active_Candy[Candy_Select - 1] : null;
        if (TemplateCopy.Spawn(template, at with { Z = 0 }, CandyParent) is not { } copy)
        {
            return;
        }

        count++;
        HintHands.Show(TapHint, false);
        PlacedSound();
        var s = GameRandom.Range(0.5f, 1f);
        copy.SetActive(true);
        copy.Transform.LocalScale = new Vector3(s, s, s);
        if (copy.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.SortingOrder = count;
        }

        next_1 = true;
        Candy_List.Add(copy);
        Carry.Take(copy);
    }

    public void Dragged(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Carry.Follow(e.WorldPosition);
    }

    public void Released() => Carry.Release(Candy_List);

    public void RemoveLastItem()
    {
        StationFlow.PlayClick();
        var list = Particle_Play ? Particle_List : Active_Candy_b ? Candy_List : null;
        if (list is not { Count: > 0 })
        {
            return;
        }

        Destroy(list[^1]);
        list.RemoveAt(list.Count - 1);
    }

    public void Next_Come()
    {
        if (Decorated && Next_Btn.Alive() is { ActiveSelf: false })
        {
            StationKit.Reveal(Next_Btn);
            NextArrives();
        }
    }

    /// <summary>The donut goes to <paramref name="packing"/>; nothing more is put on it.</summary>
    protected void SendToPacking(GameObject? packing)
    {
        StationFlow.PlayClick();
        (Particle_Play, Active_Candy_b) = (false, false);
        TriggerAreas.Set(DonutMain, false);
        HintHands.Show(TapHint, false);
        Next_Btn.Alive()?.SetActive(false);
        packing.Alive()?.SetActive(true);
    }

    /// <summary>The pictures of the candies on the donut, for the order check.</summary>
    protected List<string?> CandyPictures() => Candy_List.Select(OrderMatch.PictureOf).ToList();
}
