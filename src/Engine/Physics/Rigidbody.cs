namespace SprinkleStreet.Engine;

/// <summary>Makes the solid areas of its object (and children) report trigger contacts. Kinematic: it never falls.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;
}
