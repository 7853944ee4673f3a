using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On the toppers' area above the cake (the object named "deco2_obj"): a press brings a copy of the chosen topper,
/// which then follows the finger and stays or goes on release just like a candy.
/// </summary>
public sealed class toping_deco2 : Component
{
    private static readonly RunSlot<toping_deco2?> s_slot = new();

    public static toping_deco2? _instance => s_slot.Live;

    /// <summary>The template copied for a topper (its picture is the last topper chosen).</summary>
    public GameObject? prefabe_object;

    public GameObject? active_object;
    public GameObject? hand;
    public GameObject? hand1;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? cake;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? lastObject;

    private int count;

    protected override void Start()
    {
        if (!s_slot.Claim(this))
        {
            Destroy(this);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        count++;
        HintHands.Show(hand, false);
        var copy = TemplateCopy.Spawn(prefabe_object, Transform.Position);
        HintHands.Show(hand1, false);
        if (copy is null || toping_placing._instance is not { } placing)
        {
            if (copy is not null)
            {
                Destroy(copy);
            }

            return;
        }

        StationFlow.PlayClick();
        placing.Hold(copy, decoration_controler_script._inst, count, new Vector3(100f, 100f, 1f));
    }

    /// <summary>Undo: removes the newest thing still on the cake; entries already gone are skipped, not "removed" again.</summary>
    public void Destbine()
    {
        if (toping_placing._instance is not { } placing)
        {
            return;
        }

        DecorationTable.TakeNewest(placing.prefab_list);
        StationFlow.PlayClick();
    }
}
