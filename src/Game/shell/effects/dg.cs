using System.Numerics;

namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A snap-back picture that follows the pointer anywhere.</summary>
public sealed class dg : SnapBackDrag
{
    protected override bool Follows(Vector3 position) => true;
}
