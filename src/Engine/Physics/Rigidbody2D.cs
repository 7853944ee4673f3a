namespace SprinkleStreet.Engine;

/// <summary>Makes the 2D areas of its object (and children) report trigger contacts. Kinematic: it never falls.</summary>
public sealed class Rigidbody2D : Component
{
    public bool IsKinematic { get; set; } = true;
}
