using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The older menu family's end-of-scene helper: a random voice line at start, the next arrow at the end.</summary>
public sealed class NewClass : Component
{
    protected override void Start() => MainMenu.PlayAudio($"random{GameRandom.Range(1, 15)}");

    public void endscene() => MainMenu.EndOfScene(withParticles: true);
}
