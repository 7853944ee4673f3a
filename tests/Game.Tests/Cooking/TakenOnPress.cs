using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>A thing a press uses up, as a ring lifted out of the pan: the press takes its drag away.</summary>
public sealed class TakenOnPress : Component
{
    public int Presses;

    protected override void OnPointerDown(PointerEvent e)
    {
        Presses++;
        Destroy(GetComponent<DragBase>());
    }
}
