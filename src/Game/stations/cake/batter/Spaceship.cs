using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Tilt to pour, on the milk and the sugar: while a placed item waits, leaning the device turns it, and once it
/// has turned far enough its pour starts.
/// </summary>
public sealed class Spaceship : Component
{
    public const float PourAngle = 70f;

    public float ROTATE_AMOUNT = 2f;

    protected override void Update()
    {
        if (cake_Controler.Instance.Alive() is not { cheak: true } c)
        {
            return;
        }

        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = euler.Z + (TiltPour.TiltValue(Input.Acceleration.X) * ROTATE_AMOUNT) };
        c.touch_cheak = true;
        var z = ((Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        if (z < PourAngle - 0.01f)
        {
            return;
        }

        if (GameObject.Name == "milk_pack")
        {
            c.cheak = false;
            c.StartCoroutine(c.Adding_item());
        }

        if (GameObject.Name == "jar")
        {
            c.cheak = false;
            c.StartCoroutine(c.Adding_suger());
        }
    }
}
