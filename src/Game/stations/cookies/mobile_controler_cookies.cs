using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Tilting to pour: while a placed item waits over the bowl, leaning the device to the left turns it further (the
/// arrow keys on the desktop), and the item pours once it is past its angle.
/// </summary>
public sealed class mobile_controler_cookies : Component
{
    public float ROTATE_AMOUNT = 2f;

    public float GetTiltValue() => TiltPour.TiltValue(Input.Acceleration.X);

    protected override void Update()
    {
        if (cookies_Mixing_controler.Instance is not { cheak: true } c || GetComponent<CookiePourItem>() is not { } item)
        {
            return;
        }

        var turn = GetTiltValue() * ROTATE_AMOUNT;
        if (turn != 0f)
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, e.Z + turn);
        }

        item.Check(c);
    }
}
