using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The lock of the van given by the day-4 daily reward.</summary>
public sealed class Unlock_Vehicle : Component
{
    protected override void Start() => Check();

    /// <summary>Opens the van once its daily reward is claimed (also right after a claim in the same scene).</summary>
    public void Check()
    {
        if (this.Alive() is not null && LockMark.IsOpen("SelectedVanFourUnlock"))
        {
            // The mark's own key is kept too, so the van offers and later visits know this van is open.
            Prefs.SetInt(GameObject.Name, 1);
            LockMark.Open(GameObject);
        }
    }
}
