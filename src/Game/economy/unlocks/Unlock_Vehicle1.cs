using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The lock of the van given by the day-7 daily reward.</summary>
public sealed class Unlock_Vehicle1 : Component
{
    protected override void Start()
    {
        if (LockMark.IsOpen("SelectedVanSevenUnlock"))
        {
            LockMark.Open(GameObject);
        }
    }
}
