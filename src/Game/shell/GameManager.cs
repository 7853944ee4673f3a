using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The state of one run that must outlive a scene change: the drag snap-back slot, station counters, the current
/// order and the run's counters. One object per run, created on first use.
/// </summary>
public sealed class GameManager
{
    private static readonly RunSlot<GameManager> s_instance = new(() => new GameManager());

    public static GameManager Instance => s_instance.Value;

    /// <summary>World position of the item a snap-back drag picked up.</summary>
    public Vector3 is_old_position;

    public int loading_count;
    public int loading_task;
    public int _G_Fruits;
    public int _G_Machine;
    public int _G_Donut_Cream_Layer;
    public int _G_Count_Shape_Glaze;
    public int _Glaze_Donut_Count;

    public int MainItemCount;
    public int DecoItemCount;
    public bool IsMainItemCheck;
    public bool IsDecoItemCheck;
    public string ChilItem = "";
    public string MainItemName = "";

    /// <summary>Order completions in this run (the finish screen's cadence).</summary>
    public int AdCall;

    /// <summary>The run's economy scenario, 0..3.</summary>
    public int EconomyScenerio;
}
