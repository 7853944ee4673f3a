using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps its object when the next scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Start() => DontDestroyOnLoad(GameObject);
}
