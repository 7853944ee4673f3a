using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The lock of a van given by a daily reward: it opens once the reward's store key <see cref="RewardKey"/> says the
/// van was given (at its start, and right after a claim in the same scene).
/// </summary>
public class RewardVanLock : Component
{
    /// <summary>The store key the daily reward sets when it gives this van; set by the given lock component.</summary>
    public string RewardKey = "";

    protected override void Start() => Check();

    /// <summary>Opens the van once its daily reward is claimed (also right after a claim in the same scene).</summary>
    public void Check()
    {
        if (this.Alive() is not null && RewardKey.Length > 0 && LockMark.IsOpen(RewardKey))
        {
            // The mark's own key is kept too, so the van offers and later visits know this van is open.
            Prefs.SetInt(GameObject.Name, 1);
            LockMark.Open(GameObject);
        }
    }
}
