using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>Counts the pointer notifications its object gets, as an ingredient's own script would see them.</summary>
public sealed class PointerCounter : Component
{
    public int Downs;
    public int Drags;
    public int Ups;

    protected override void OnPointerDown(PointerEvent e) => Downs++;

    protected override void OnPointerDrag(PointerEvent e) => Drags++;

    protected override void OnPointerUp(PointerEvent e) => Ups++;
}
