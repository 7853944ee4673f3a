using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The tasting: the customer comes to the table the child set, takes three happy bites of the glazed donut, and
/// hearts and stars float up; then the next button takes the order on to the hand-over and the coins.
/// </summary>
public sealed class Judge_Scene : Component
{
    public const int Bites = 3;

    public Judge_Scene_Donut_Glaze_Donut_Script? Customer;
    public GameObject? Donut;

    /// <summary>The mouthful each bite but the last takes out of the donut (a mask picture).</summary>
    public Sprite? BiteShape;

    /// <summary>Where those bites go, on the donut's top edge (the donut's own units).</summary>
    public Vector3[] BiteSpots = [];
    public ParticleSystem? Crumbs;
    public ParticleSystem? Stars;
    public GameObject?[] Hearts = [];
    public GameObject? Next_Btn;

    /// <summary>Where the customer stands at the table (world).</summary>
    public Vector3 AtTable;

    /// <summary>Bites taken so far.</summary>
    public int Bitten { get; private set; }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartCoroutine(Taste());
    }

    private IEnumerator Taste()
    {
        yield return new WaitForSeconds(0.4f);
        Customer.Alive()?.Transform.TweenMove(AtTable, 1.2f).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(1.6f);
        for (var i = 0; i < Bites; i++)
        {
            if (Customer.Alive() is { } customer)
            {
                customer.StartCoroutine(customer.Bite());
            }

            yield return new WaitForSeconds(0.2f);
            Bitten++;
            Crumbs.Alive()?.Play();
            Sound_Effect.Find()?.Click_SoundPlay();
            if (Donut.Alive() is { } donut)
            {
                if (Bitten < Bites)
                {
                    TakeBite(donut, Bitten - 1);
                }
                else
                {
                    // The last bite: all gone.
                    donut.Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
                }
            }

            yield return new WaitForSeconds(0.7f);
        }

        Yummy();
        yield return new WaitForSeconds(1.6f);
        StationKit.Reveal(Next_Btn);
    }

    private void TakeBite(GameObject donut, int i)
    {
        if (BiteShape is null || i >= BiteSpots.Length)
        {
            return;
        }

        var orders = new List<int>();
        foreach (var sr in donut.GetComponentsInChildren<SpriteRenderer>())
        {
            sr.MaskInteraction = MaskInteraction.VisibleOutsideMask;
            orders.Add(sr.SortingOrder);
        }

        var bite = new GameObject($"Bite_{i + 1}", donut.Transform);
        bite.Transform.LocalPosition = BiteSpots[i];
        var mask = bite.AddComponent<SpriteMask>();
        mask.Sprite = BiteShape;
        // Only the donut's own pictures lose the mouthful, never the plate or the table under it.
        (mask.IsCustomRange, mask.BackSortingOrder, mask.FrontSortingOrder) = (true, orders.Min() - 1, orders.Max());
    }

    private void Yummy()
    {
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        Stars.Alive()?.Play();
        if (Customer.Alive() is { } customer)
        {
            var rest = customer.Transform.LocalScale;
            customer.Transform.TweenScale(rest * 1.08f, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }

        for (var i = 0; i < Hearts.Length; i++)
        {
            if (Hearts[i].Alive() is not { } heart)
            {
                continue;
            }

            heart.SetActive(true);
            var rest = heart.Transform.LocalScale;
            heart.Transform.LocalScale = Vector3.Zero;
            heart.Transform.TweenScale(rest, 0.4f).SetEase(Ease.OutBack).SetDelay(i * 0.2f);
            heart.Transform.TweenMove(heart.Transform.Position + new Vector3(0, 0.8f, 0), 2.2f).SetEase(Ease.OutSine).SetDelay(i * 0.2f);
        }
    }
}
