namespace SprinkleStreet.Game;

/// <summary>The lock of the van given by the day-4 daily reward.</summary>
public sealed class Unlock_Vehicle : RewardVanLock
{
    public Unlock_Vehicle() => RewardKey = "SelectedVanFourUnlock";
}
