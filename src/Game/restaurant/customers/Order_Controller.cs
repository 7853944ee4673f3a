using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Redraws the order of the last button pressed without any chance: the button's own food.</summary>
public sealed class Order_Controller : Component
{
    private static readonly RunSlot<Order_Controller?> s_insatnce = new();

    public static Order_Controller? insatnce
    {
        get => s_insatnce.Value;
        set => s_insatnce.Value = value;
    }

    protected override void Start() => insatnce = this;

    public void GeneratedProbabilityOrder()
    {
        Time.TimeScale = 1f;
        var item = ButtonOrder.FromStore();
        Log.Info("Scene Name :" + item);
    }
}
