using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Batter;

/// <summary>A child's hands on the cake table: carrying things, tapping, waiting.</summary>
internal static class CakePlay
{
    /// <summary>Picks <paramref name="item"/> up, carries it onto <paramref name="target"/> and lets go.</summary>
    public static void Carry(GameHost host, string item, string target)
    {
        host.Press(item);
        host.DragTo(target, frames: 12);
        host.Release();
    }

    /// <summary>The top of the ad strip along the bottom of the screen, in canvas units (100 of the 720 from the bottom).</summary>
    public const float StripTop = -260f;

    /// <summary>Where a player sees what the object draws: its lower-left and upper-right corners in canvas units (1280 × 720, origin at the centre, y up).</summary>
    public static (Vector2 Min, Vector2 Max) Seen(GameHost host, GameObject go)
    {
        var (min, size) = go.GetComponent<Graphic>() is { } g ? g.LocalRect
            : go.GetComponent<SpriteRenderer>() is { } sr ? sr.LocalRect
            : throw new InvalidOperationException($"{go.Name} draws nothing");
        var screen = host.Runtime.ScreenSize;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in new[] { min, min + size, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y) })
        {
            var at = host.WorldToScreen(go.Transform.TransformPoint(new Vector3(corner, 0)));
            var canvas = new Vector2((at.X / screen.X * 1280f) - 640f, (at.Y / screen.Y * 720f) - 360f);
            (low, high) = (Vector2.Min(low, canvas), Vector2.Max(high, canvas));
        }

        return (low, high);
    }

    /// <summary>Whether the whole of what the object draws is on the screen and above the ad strip.</summary>
    public static bool InPlainView(GameHost host, string name)
    {
        var (min, max) = Seen(host, host.Get(name));
        return min.X >= -640f && max.X <= 640f && max.Y <= 360f && min.Y >= StripTop;
    }

    /// <summary>The middle of what the object draws, in canvas units.</summary>
    public static Vector2 Middle(GameHost host, string name)
    {
        var (min, max) = Seen(host, host.Get(name));
        return (min + max) / 2f;
    }

    /// <summary>Whether an item is ready to be used: pulsing, with its area on.</summary>
    public static bool Ready(GameHost host, string item)
    {
        var go = host.Get(item);
        return go.GetComponent<ScaleBtnEffect>() is { Enabled: true } && TriggerAreas.IsOn(go);
    }

    /// <summary>The mixing scene from its start until the fruit is in and the bowl may go onto the blender.</summary>
    public static void FillBowl(GameHost host)
    {
        host.Advance(4.2f);
        Carry(host, "milk_pack", "bowl");
        host.Advance(3.5f);
        Carry(host, "butter", "bowl");
        host.Advance(1.5f);
        Carry(host, "egg1", "bowl");
        host.Advance(3f);
        Carry(host, "jar", "bowl");
        host.Advance(2.5f);
        Carry(host, "flour_spone", "bowl");
        host.Advance(3f);
        Carry(host, "furite", "bowl");
        host.Advance(2.5f);
    }

    /// <summary>The whole mixing scene up to the next button.</summary>
    public static void Mix(GameHost host)
    {
        FillBowl(host);
        Carry(host, "bowl", "blender");
        host.Advance(3f);
    }

    /// <summary>The baking scene up to the moment the oven is switched on.</summary>
    public static void IntoOven(GameHost host)
    {
        host.Advance(1.5f);
        host.Tap("close");
        Carry(host, "cup", "Tin_Place");
        host.Tap("open");
        host.Step(2);
    }

    /// <summary>Registers a plain stand-in for a later scene of the station that this build does not carry.</summary>
    public static void StandIn(GameHost host, string scene)
    {
        if (host.Runtime.Scenes.Lookup(scene) is null)
        {
            host.Runtime.Scenes.Register(scene, _ => SceneKit.Camera());
        }
    }

    public static bool Playing(GameHost host, string name) => host.Get(name).GetComponent<ParticleSystem>()!.IsPlaying;

    public static int Loads(GameHost host, string scene) => host.Log.Lines.Count(l => l.Message == "scene: " + scene);
}
