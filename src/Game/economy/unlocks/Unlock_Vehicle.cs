using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The lock of the van given by the day-4 daily reward.</summary>
public sealed class Unlock_Vehicle : Component
{
    protected override void Start()
    {
        if (LockMark.IsOpen("SelectedVanFourUnlock"))
        {
            LockMark.Open(GameObject);
        }
    }
}
