namespace SprinkleStreet.Engine;

/// <summary>Runs the tweens of a run, once per frame after the updates.</summary>
internal sealed class TweenSystem(EngineRuntime runtime)
{
    public EngineRuntime Runtime { get; } = runtime;

    public void Step()
    {
    }
}
