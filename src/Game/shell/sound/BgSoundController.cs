using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps one music object across scenes, checked as soon as it is made.</summary>
public sealed class BgSoundController : Component
{
    public static BgSoundController? instance;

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

    internal static void ResetForNewRun() => instance = null;
}
