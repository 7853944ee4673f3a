using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The shake churning in the machine's jug: while enabled it wobbles and swirls; disabled, it rests.</summary>
public sealed class JugShake : Component
{
    private float _t;

    /// <summary>Starts or stops the churning of a shake picture (a missing one is skipped).</summary>
    public static void Run(GameObject? shake, bool running)
    {
        if (shake.Alive()?.GetComponent<JugShake>() is { } churn)
        {
            churn.Enabled = running;
        }
    }

    protected override void OnDisable()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(_t * 25f) * 3f);
        var squash = 1f + (MathF.Sin(_t * 18f) * 0.03f);
        Transform.LocalScale = new Vector3(2f - squash, squash, 1);
    }
}
