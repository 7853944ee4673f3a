using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Redraws the order of the last button pressed without any chance: the button's own food.</summary>
public sealed class Order_Controller : Component
{
    public static Order_Controller? insatnce;

    protected override void Start() => insatnce = this;

    public void GeneratedProbabilityOrder()
    {
        Time.TimeScale = 1f;
        var item = ButtonOrder.FromStore();
        Log.Info("Scene Name :" + item);
    }

    internal static void ResetForNewRun() => insatnce = null;
}
