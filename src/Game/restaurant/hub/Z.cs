using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A spinning wheel: turns about the screen axis at <see cref="multiple"/> degrees per second.</summary>
public sealed class Z : Component
{
    public float speed;
    public float multiple = 200f;

    protected override void Update()
    {
        speed -= Time.DeltaTime * multiple;
        Transform.LocalEulerAngles = new Vector3(0, 0, speed);
    }
}
