using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// A little car on the hub's street: drives along its own x axis; a tap turns it round, and its two wheels (its
/// first two children) roll the other way round with it.
/// </summary>
public sealed class Translate : Component
{
    public const float TurnedSpin = 400f;

    public float CarSpeed = 1.6f;

    protected override void Update() =>
        Transform.Position += Transform.Right * (CarSpeed * Time.DeltaTime);

    protected override void OnPointerDown(PointerEvent e)
    {
        var heading = Transform.LocalEulerAngles.Y;
        Log.Info(heading.ToString(CultureInfo.InvariantCulture));
        var angles = Transform.LocalEulerAngles;
        if (heading == 0f)
        {
            Transform.LocalEulerAngles = angles with { Y = 180f };
            SetWheels(Transform, TurnedSpin);
        }
        else if (heading == 180f)
        {
            // Facing its own way again the car rolls forwards, so its wheels turn forwards (the same sign as
            // when it first drove off); a negative spin here would roll them backwards.
            Transform.LocalEulerAngles = angles with { Y = 0f };
            SetWheels(Transform, TurnedSpin);
        }
        else
        {
            return;
        }

        GetComponent<AudioSource>()?.PlayOneShot(SoundLibrary.Get("pop"));
        Transform.TweenPunchScale(new Vector3(0.08f, 0.08f, 0), 0.35f);
    }

    /// <summary>Sets the spin rate of the wheels of <paramref name="car"/>: the <see cref="Z"/> on its first two children.</summary>
    public static void SetWheels(Transform car, float multiple)
    {
        ArgumentNullException.ThrowIfNull(car);
        for (var i = 0; i < 2 && i < car.ChildCount; i++)
        {
            if (car.GetChild(i).GameObject.GetComponent<Z>() is { } wheel)
            {
                wheel.multiple = multiple;
            }
        }
    }
}
