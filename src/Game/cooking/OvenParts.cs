using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The pieces of a station oven that its scene wires to its own components (<see cref="OvenKit"/>).</summary>
public sealed class OvenParts
{
    /// <summary>The whole oven, which slides in.</summary>
    public required GameObject Oven { get; init; }

    public required Transform Body { get; init; }

    /// <summary>The warm glow behind the window while it bakes; the fan turns while it shows.</summary>
    public required GameObject Glow { get; init; }

    /// <summary>The rack's place for the tin or tray, with its area; hidden until the door opens.</summary>
    public required GameObject Place { get; init; }

    public required GameObject ClosedDoor { get; init; }

    public required GameObject OpenDoor { get; init; }

    /// <summary>The oven button on the interface; asleep until the door is shut.</summary>
    public required Button Button { get; init; }

    /// <summary>Off and on pictures of the button.</summary>
    public List<Sprite> ButtonSprites { get; set; } = [];

    /// <summary>The bar (hidden) and its fill, which fills by itself each time the bar is shown.</summary>
    public GameObject Bar { get; set; } = null!;

    public Image Fill { get; set; } = null!;

    /// <summary>Where the oven stands once it has arrived, in stage units.</summary>
    public Vector3 RestAt { get; init; }

    /// <summary>A point of the oven's picture, in stage units, once it stands in its place.</summary>
    public Vector2 OnOven(float x, float y)
    {
        var p = OvenLayout.OnOven(RestAt, x, y);
        return new Vector2(p.X, p.Y);
    }
}
