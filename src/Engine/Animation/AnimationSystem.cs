namespace SprinkleStreet.Engine;

/// <summary>Evaluates the animators of a run, once per frame after the updates.</summary>
internal sealed class AnimationSystem(EngineRuntime runtime)
{
    public EngineRuntime Runtime { get; } = runtime;

    public void Step()
    {
    }
}
