using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut's press area: hands the press, its moves and its release to the decoration table.</summary>
public sealed class Donut_Candy_Active : Component
{
    protected override void OnPointerDown(PointerEvent e) => Donut_Making_7_Main._inst?.Pressed(e);

    protected override void OnPointerDrag(PointerEvent e) => Donut_Making_7_Main._inst?.Dragged(e);

    protected override void OnPointerUp(PointerEvent e) => Donut_Making_7_Main._inst?.Released();
}
