using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the parcel controller offers the items dropped into the box (<see cref="Item_Dragable"/>): the count of
/// items in, the box hint to hide at the first drop and the next button shown at the seventh. The controller
/// registers itself in <see cref="PackingCounter.Controller"/> when its scene starts. A controller that keeps
/// these as public fields implements the members explicitly
/// (<c>int IPackingCounter.PackingCount { get => PackingCount; set => PackingCount = value; }</c>).
/// </summary>
public interface IPackingCounter
{
    int PackingCount { get; set; }

    GameObject? Hand { get; }

    GameObject? NextbtnCounter { get; }
}
