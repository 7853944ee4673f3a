namespace SprinkleStreet.Engine;

/// <summary>
/// Where particles live once emitted: in the world (they stay where they were emitted when the object moves)
/// or in the object's own space (they follow it).
/// </summary>
public enum ParticleSimulationSpace
{
    World,
    Local,
}
