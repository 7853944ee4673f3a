using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Where <see cref="Next_Btn_Donut_Making"/> finds the live donut decoration controller.</summary>
public static class DonutDecoration
{
    /// <summary>The next button that takes the decorated donut along.</summary>
    public const string CarryButtonName = "Next_Btn_click_Donut";

    public static readonly RunSlot<IDonutDecoration?> Controller = new();
}
