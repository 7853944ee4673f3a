using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Keeps an interface piece over a thing in the world (the oven's button on the oven as it slides in).</summary>
public sealed class CanvasFollow : Component
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target.Alive() is not { } t || Transform.Parent is not { } parent)
        {
            return;
        }

        var local = parent.InverseTransformPoint(t.Position);
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
    }
}
