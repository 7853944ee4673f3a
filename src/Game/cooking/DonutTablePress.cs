using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut's press area on a donut-family decoration table: hands the press, its moves and its release to the table.</summary>
public abstract class DonutTablePress : Component
{
    protected override void OnPointerDown(PointerEvent e) => DonutToppingTable.Live?.Pressed(e);

    protected override void OnPointerDrag(PointerEvent e) => DonutToppingTable.Live?.Dragged(e);

    protected override void OnPointerUp(PointerEvent e) => DonutToppingTable.Live?.Released();
}
