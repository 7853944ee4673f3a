namespace SprinkleStreet.Engine;

/// <summary>Computes trigger contacts once per frame, after the updates.</summary>
internal sealed class TriggerSystem(EngineRuntime runtime)
{
    public EngineRuntime Runtime { get; } = runtime;

    public void Step()
    {
    }
}
