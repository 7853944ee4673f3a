using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Tilt to pour: while a placed item waits, leaning the device turns it further (its item pours at its angle).</summary>
public sealed class mobile_controler_Cupcake : Component
{
    public float ROTATE_AMOUNT = 2f;

    public static float GetTiltValue() => TiltPour.TiltValue(Input.Acceleration.X);

    protected override void Update()
    {
        if (cupcake_mixing_controler.Instance is not { cheak: true } c)
        {
            return;
        }

        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = euler.Z + (GetTiltValue() * ROTATE_AMOUNT) };
        c.touch_cheak = true;
    }
}
