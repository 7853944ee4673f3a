using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A lock mark opened for good by watching a rewarded video; its object's name is its store key.</summary>
#pragma warning disable CS8981 // the scene binds this component by its given name
public sealed class unlockingobj : Component
#pragma warning restore CS8981
{
    protected override void Start()
    {
        if (LockMark.IsOpen(GameObject.Name))
        {
            Open();
        }
    }

    /// <summary>Bound to the reward event of the lock's video button.</summary>
    public void PermanentUnlocked()
    {
        Prefs.SetInt(GameObject.Name, 1);
        if (Transform.Parent is { } parent)
        {
            EconomyUi.Burst(parent, "Unlock_Sparkle", ParticlePreset.Sparkles, System.Numerics.Vector2.Zero).Play();
        }

        Sound_Effect.Find()?.effect_SoundPlay();
        Open();
    }

    private void Open()
    {
        LockMark.SetParentButton(GameObject, true);
        GameObject.SetActive(false);
    }
}
