using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps the first music object of the run alive across scenes; later copies remove themselves.</summary>
public sealed class Bg_SoundHandler : Component
{
    public static Bg_SoundHandler? instance;

    protected override void Start()
    {
        if (instance != null)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    internal static void ResetForNewRun() => instance = null;
}
