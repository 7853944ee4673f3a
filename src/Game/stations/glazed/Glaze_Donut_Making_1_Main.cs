using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The glazed donut's dough table (<see cref="DoughTable"/>): its pours turn back and leave at their own pace, and
/// it asks for the banner only.
/// </summary>
public sealed class Glaze_Donut_Making_1_Main : DoughTable
{
    private static readonly RunSlot<Glaze_Donut_Making_1_Main?> s_inst = new();

    // Angle, lean, pour; turn back and wait; move out and wait; next item in and wait.
    private static readonly PourTimes[] s_pours =
    [
        new(90f, 1.15f, 2f, 0.3f, 0.3f, 1f, 0.5f, 0.5f, 0.6f),
        new(80f, 1.01f, 2f, 0.5f, 0.5f, 1f, 0.5f, 0.5f, 0.6f),
        new(15f, 1.15f, 3f, 0.5f, 0.6f, 0.5f, 0.6f, 0.5f, 0.6f),
        new(80f, 1.01f, 2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.5f, 0.5f),
    ];

    public static Glaze_Donut_Making_1_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject? EggHand;

    protected override GameObject? CrackHint => EggHand;

    protected override IReadOnlyList<PourTimes> Pours => s_pours;

    protected override void SceneStarted() => _inst = this;
}
