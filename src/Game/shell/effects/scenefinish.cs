using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>The quieter end of a scene: the next button bounces in and the task sounds play.</summary>
public sealed class scenefinish : Component
{
    /// <summary>Bound to the scene's last event.</summary>
    public void endscene() => SceneFinishSteps.Run(withParticlesAndArrow: false);
}
