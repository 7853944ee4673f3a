using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut's cream, spread with the scraper: 40 stamps, on the cream object itself (one per cream choice).
/// Stamps keep their template's size, lie at depth 0 and are listed; completion shows the whole cream, removes
/// every stamp (the cream no longer needs them) and stops the cream from reacting.
/// </summary>
public sealed class Donut_MaskDetect : CoveragePainting<Donut_MaskDetect>
{
    /// <summary>The stamps laid, until completion removes them.</summary>
    public List<GameObject> MaskObject = [];

    /// <summary>The hint to use the scraper.</summary>
    public GameObject? Hand_Tool;

    /// <summary>The cream choice, slid out of view once spreading starts.</summary>
    public GameObject? Cream_Grid;
    public ParticleSystem? New_P_Sprinkle;

    /// <summary>The scraper and the cream bowl, put away at completion as in the other creaming steps.</summary>
    public GameObject? Main_Scapper;
    public GameObject? Cream_Bowl;

    private bool _gridAway;

    /// <summary>Painting is armed: the scraper is held.</summary>
    public static bool check_is_Scrapper
    {
        get => check_is_knif;
        set => check_is_knif = value;
    }

    public GameObject? Next_Btn
    {
        get => Next_btn;
        set => Next_btn = value;
    }

    public override int Threshold => 40;

    protected override SpriteRenderer? Cream => GetComponent<SpriteRenderer>();

    protected override Vector3? StampScale => null;

    protected override void Start()
    {
        base.Start();
        _gridAway = false;
    }

    protected override float StampDepth => 0f;

    protected override void StampLaid(GameObject stamp)
    {
        if (stamp.GetComponent<CircleCollider2D>() is { } area)
        {
            EngineObject.Destroy(area);
        }

        MaskObject.Add(stamp);
    }

    protected override void HideHint()
    {
        HintHands.Show(Hand_Tool, false);
        if (!_gridAway && Cream_Grid.Alive() is { } grid)
        {
            // Slid away once (a new tween every frame would keep restarting the slide), off the right edge it
            // stands by: across the screen it would sweep over the donut being spread.
            _gridAway = true;
            grid.Transform.TweenLocalMove(new Vector3(1300f, grid.Transform.LocalPosition.Y, 0f), 1.5f).SetEase(Ease.InOutBounce);
        }
    }

    protected override void HideTools()
    {
        Main_Scapper.Alive()?.SetActive(false);
        Cream_Bowl.Alive()?.SetActive(false);
    }

    protected override void Completed()
    {
        StopReacting();
        foreach (var stamp in MaskObject)
        {
            EngineObject.Destroy(stamp);
        }

        MaskObject.Clear();
    }

    protected override void PlayWin()
    {
        Sound_Effect.Find()?.effect_SoundPlay();
        PlayOnce(New_P_Sprinkle);
    }
}
