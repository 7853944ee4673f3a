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
