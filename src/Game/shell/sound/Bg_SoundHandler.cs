using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps the first music object of the run alive across scenes; later copies remove themselves.</summary>
public sealed class Bg_SoundHandler : Component
{
    private static readonly RunSlot<Bg_SoundHandler?> s_instance = new();

    public static Bg_SoundHandler? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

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
}
