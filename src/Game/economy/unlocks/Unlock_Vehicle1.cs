namespace SprinkleStreet.Game;

/// <summary>The lock of the van given by the day-7 daily reward.</summary>
public sealed class Unlock_Vehicle1 : RewardVanLock
{
    public Unlock_Vehicle1() => RewardKey = "SelectedVanSevenUnlock";
}
