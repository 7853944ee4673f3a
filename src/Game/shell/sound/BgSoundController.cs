using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps one music object across scenes, checked as soon as it is made.</summary>
public sealed class BgSoundController : Component
{
    private static readonly RunSlot<BgSoundController?> s_instance = new();

    public static BgSoundController? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance.GameObject, GameObject))
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }
}
