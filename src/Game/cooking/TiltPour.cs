using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Tilt to pour: while its item is placed and the controller armed, the item turns as the device leans left
/// (<c>Input.Acceleration.X</c>; the arrow keys on the desktop), and once its angle passes its
/// <see cref="PourRule"/> threshold the pour starts, once for this placement. The placement turn is already past
/// every threshold, so a placed item pours on the first armed frame even on a table.
/// </summary>
public sealed class TiltPour : Component
{
    /// <summary>Degrees of turn per frame per unit of tilt.</summary>
    public float ROTATE_AMOUNT = 2f;

    /// <summary>Remove the item's trigger area once it pours (the milkshake), rather than switch it off.</summary>
    public bool RemoveAreaOnPour;

    private bool _armed;
    private PourHolder? _holder;

    /// <summary>Armed by its <see cref="PourHolder"/> at placement; cleared once it has started the pour.</summary>
    public bool Armed => _armed;

    public void Arm() => _armed = true;

    public void Disarm() => _armed = false;

    /// <summary>The tilt value: 0 unless the device leans to negative x by at least 0.2 g, then (|x| - 0.05) / 0.15.</summary>
    public float GetTiltValue() => TiltValue(Input.Acceleration.X);

    public static float TiltValue(float x)
    {
        var a = MathF.Abs(x);
        if (a < 0.05f || x >= -0.01f)
        {
            return 0f;
        }

        var r = (a - 0.05f) / 0.15f;
        return r >= 1f ? r : 0f;
    }

    /// <summary>The world z angle read in 0 to 360 degrees.</summary>
    public static float ZAngle(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        var z = t.EulerAngles.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    protected override void Awake() => _holder = GetComponent<PourHolder>();

    protected override void Update()
    {
        var holder = _holder.Alive() ?? (_holder = GetComponent<PourHolder>());
        var controller = PourController.Live(holder?.Controller);
        if (!_armed || holder is null || controller is null || !controller.till_check)
        {
            return;
        }

        var turn = GetTiltValue() * ROTATE_AMOUNT;
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = angles with { Z = ZAngle(Transform) + turn };
        if (PourHolder.RuleFor(holder.Rules, GameObject.Name) is not { } rule || ZAngle(Transform) < rule.Threshold)
        {
            return;
        }

        // Once per placement: the controller's flag is only cleared when the pour's first step runs, a frame on.
        _armed = false;
        holder.down_btn = false;
        controller.StartPour(rule.Pour);
        if (RemoveAreaOnPour)
        {
            foreach (var area in GetComponents<Collider>())
            {
                Destroy(area);
            }
        }
        else
        {
            TriggerAreas.Set(GameObject, false);
        }
    }
}
