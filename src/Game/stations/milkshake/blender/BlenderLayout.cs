using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The blender scene's places, in stage units (canvas units on the interface).</summary>
public static class BlenderLayout
{
    /// <summary>The machine's jug and what stands under and beside it.</summary>
    public static readonly Vector3 Jug = new(-270, 80, 0);
    public static readonly Vector3 Base = new(-270, -145, 0);
    public static readonly Vector3 Button = new(-150, -150, 0);
    public static readonly Vector3 Crank = new(-70, 110, 0);

    /// <summary>The lid above the jug: it waits high up and drops on (local (0,0)) when the machine may run.</summary>
    public static readonly Vector3 LidPlace = new(-270, 245, 0);
    public static readonly Vector3 LidWaits = new(0, 300, 0);
    public static readonly Vector3 LidOn = Vector3.Zero;

    /// <summary>Inside the jug, from its centre.</summary>
    public static readonly Vector3 Milk = new(0, -105, 0);
    public static readonly Vector3 Water = new(0, -50, 0);
    public static readonly Vector3 Sugar = new(0, -12, 0);
    public static readonly Vector3 Mix = new(0, -30, 0);
    public static readonly Vector3[] InJug = [new(-55, -100, 0), new(0, -80, 0), new(55, -100, 0)];

    /// <summary>Where each ingredient works, and how far off it waits and goes (local x).</summary>
    public static readonly Vector3 Slot = new(330, -30, 0);
    public static readonly Vector3 Away = new(1300, 0, 0);
    public const float AwayX = 1300;

    public static readonly Vector3 Tub = new(0, -120, 0);
    public static readonly Vector3 SpoonRest = new(90, 120, 0);

    /// <summary>The spoon's scoop, from the spoon's centre: where it scoops and where the finger takes it.</summary>
    public static readonly Vector3 SpoonHead = new(-84, 0, 0);

    /// <summary>The scoop's bar, across the tub (local to the slot).</summary>
    public static readonly Vector3[] ScoopBar = [.. Enumerable.Range(0, 7).Select(i => new Vector3(-150 + (i * 50), -60 + (MathF.Sin(i * 0.9f) * 14), 0))];

    public static readonly Vector3 Bowl = new(0, -140, 0);
    public static readonly Vector3[] OnPlate = [new(-80, -110, 0), new(0, -96, 0), new(80, -110, 0)];

    /// <summary>A pourable item waits here (local to the slot) and rests over the jug to pour (local to the slot).</summary>
    public static readonly Vector3 Pourable = new(0, -60, 0);
    public static readonly Vector2 PourRest = new(-480, 320);

    /// <summary>The stream from the tipped item into the jug (stage).</summary>
    public static readonly Vector3 Stream = new(-230, 210, 0);

    public static readonly System.Numerics.Vector2 Bar = new(0, 292);
    public static readonly System.Numerics.Vector2 Next = new(540, 200);
}
