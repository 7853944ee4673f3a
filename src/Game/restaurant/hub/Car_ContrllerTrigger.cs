using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A turning place at the end of the street: a car (tagged "Player") that drives in is turned to the heading
/// <see cref="Sppeed"/>, its wheels set to roll at <see cref="TyrePos"/>, and it ignores turning places for 3 s so
/// it can drive out again.
/// </summary>
public sealed class Car_ContrllerTrigger : Component
{
    public const string CarTag = "Player";
    public const float RestSeconds = 3f;

    public float Sppeed;
    public float TyrePos = 200f;

    protected override void OnTriggerEnter(Collider other)
    {
        var car = other.GameObject;
        if (!car.CompareTag(CarTag))
        {
            return;
        }

        Translate.SetWheels(car.Transform, TyrePos);
        if (car.GetComponent<BoxCollider>() is { } area)
        {
            area.Enabled = false;
            StartCoroutine(WakeUp(area));
        }

        var own = Transform.LocalEulerAngles;
        car.Transform.LocalEulerAngles = new Vector3(own.X, Sppeed, own.Z);
    }

    private System.Collections.IEnumerator WakeUp(BoxCollider area)
    {
        yield return new WaitForSeconds(RestSeconds);
        if (area.Alive() is { } alive)
        {
            alive.Enabled = true;
        }
    }
}
