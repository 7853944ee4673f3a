/*
 * Turns the fan a little each frame, but only while the glow object is alive and active in the
 * hierarchy, so hiding the glow stops it.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The oven's fan: it turns while the oven glows.</summary>
public sealed class OvenFanSpin : Component
{
    public GameObject? glow;

    public float degreesPerSecond = 360f;

    protected override void Update()
    {
        if (glow.Alive() is { ActiveInHierarchy: true })
        {
            // Subtracting scales by frame time: at 360 degrees a second, a 0.5 s frame takes 180
            // off Z, and the remainder keeps the angle within one turn.
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = (e.Z - (degreesPerSecond * Time.DeltaTime)) % 360f };
        }
    }
}
