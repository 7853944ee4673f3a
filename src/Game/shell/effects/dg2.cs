using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>A snap-back picture that follows the pointer only within the lower right of the screen; once out, it waits to be let go.</summary>
public sealed class dg2 : SnapBackDrag
{
    protected override bool Follows(Vector3 position) => position.X >= 0f && position.Y <= -0.7f;
}
