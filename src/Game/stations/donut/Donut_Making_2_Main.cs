/*
 * Supplies the shared DoughTable with the donut's own pour timings and crack hint through
 * overridden properties, and on scene start publishes itself as _inst before asking for the
 * interstitial.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut's dough table (<see cref="DoughTable"/>); it asks for an interstitial when it starts.</summary>
public sealed class Donut_Making_2_Main : DoughTable
{
    private static readonly RunSlot<Donut_Making_2_Main?> s_inst = new();

    private static readonly PourTimes[] s_pours =
    [
        new(90f, 1.15f, 2f, 0.4f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f),
        new(80f, 1.01f, 2f, 0.4f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f),
        new(15f, 1.15f, 3f, 0.4f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f),
        new(80f, 1.01f, 2f, 0.4f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f),
    ];

    public static Donut_Making_2_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject? CrackHand;

    protected override GameObject? CrackHint => CrackHand;

    protected override IReadOnlyList<PourTimes> Pours => s_pours;

    protected override void SceneStarted()
    {
        _inst = this;
        // With no live AdsManager the request is skipped and the table starts all the same.
        AdsManager.Instance.Alive()?.ShowInterstitial(["donutmaking2"]);
    }
}
