using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps its music object alive across scenes, with no duplicate check.</summary>
public sealed class BgSoundScript : Component
{
    protected override void Start() => DontDestroyOnLoad(GameObject);
}
