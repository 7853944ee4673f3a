using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The packed parcel in the finish scene: the box and decoration the player chose on the packing screen, shown in
/// the bag and again in the customer's arms. Without a packing screen in this run (or with a choice these lists
/// do not have) the first box and decoration are shown, with one log line.
/// </summary>
public sealed class Main_ControllerParacel : Component, IPackingCounter
{
    private static readonly RunSlot<Main_ControllerParacel?> s_instance = new();

    public static Main_ControllerParacel? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public GameObject? NextbtnCounter;
    public GameObject? AssetHAndler1;
    public List<SpriteRenderer> Box = [];
    public List<SpriteRenderer> Flower = [];
    public List<SpriteRenderer> Shine = [];
    public List<Sprite> Box_Sprite = [];
    public List<Sprite> Flower_Sprite = [];
    public List<Sprite> Shine_Sprite = [];
    public int PackingCount;

    /// <summary>The hint hand of the items dropped into the box, hidden at the first drop.</summary>
    public GameObject? Hand;

    int IPackingCounter.PackingCount
    {
        get => PackingCount;
        set => PackingCount = value;
    }

    GameObject? IPackingCounter.Hand => Hand;

    GameObject? IPackingCounter.NextbtnCounter => NextbtnCounter;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        instance = this;
        PackingCounter.Controller.Claim(this);
        PackingCount = 0;
        var (box, decoration) = Chosen();
        Show(Box, Box_Sprite, box);
        Show(Flower, Flower_Sprite, decoration);
        Show(Shine, Shine_Sprite, decoration);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        PackingCounter.Controller.Release(this);
    }

    public void OnClickNextCounterFunction()
    {
        AssetHAndler1.Alive()?.SetActive(false);
        NextbtnCounter.Alive()?.SetActive(false);
    }

    /// <summary>The box and decoration to show (0-based), read from the last packing screen of the run.</summary>
    public (int Box, int Decoration) Chosen()
    {
        // The packing screen's slot is read even after its scene has gone.
        if (Packing_Controller.instance is not { } packing)
        {
            Log.Warning("Order_Finish: no packing screen in this run; showing the first box and decoration");
            return (0, 0);
        }

        var box = Fit(packing.BoxCount, Box_Sprite.Count, "box");
        var decoration = Fit(packing.Flowercount, Math.Min(Flower_Sprite.Count, Shine_Sprite.Count), "decoration");
        return (box, decoration);
    }

    /// <summary>The box and decoration (0-based) the finish will show, from the packing screen of the run; the first without one.</summary>
    public static (int Box, int Decoration) ChosenOfTheRun()
    {
        static int Within(int index) => index >= 0 && index < OrderFinishScene.Parcels ? index : 0;
        return Packing_Controller.instance is { } packing ? (Within(packing.BoxCount), Within(packing.Flowercount)) : (0, 0);
    }

    private static int Fit(int index, int count, string what)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }

        Log.Warning($"Order_Finish: packed {what} {index.ToString(CultureInfo.InvariantCulture)} is not in the finish scene; showing the first");
        return 0;
    }

    private static void Show(List<SpriteRenderer> slots, List<Sprite> pictures, int index)
    {
        if (index >= pictures.Count)
        {
            return;
        }

        foreach (var slot in slots)
        {
            if (slot.Alive() is { } renderer)
            {
                renderer.Sprite = pictures[index];
            }
        }
    }
}
