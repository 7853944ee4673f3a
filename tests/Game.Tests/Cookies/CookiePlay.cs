using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cookies;

/// <summary>A child's hands at the cookie table: carrying things, holding a tool on something, waiting.</summary>
internal static class CookiePlay
{
    public static void Carry(GameHost host, string item, string target)
    {
        host.Press(item);
        host.DragTo(target, frames: 12);
        host.Release();
    }

    /// <summary>Picks <paramref name="tool"/> up, holds it on <paramref name="target"/> for <paramref name="seconds"/>, and keeps holding.</summary>
    public static void HoldOn(GameHost host, string tool, string target, float seconds)
    {
        host.Press(tool);
        host.DragTo(target, frames: 12);
        host.Advance(seconds);
    }

    /// <summary>Registers a plain stand-in for a later scene that a test does not need.</summary>
    public static void StandIn(GameHost host, string scene)
    {
        if (host.Runtime.Scenes.Lookup(scene) is null)
        {
            host.Runtime.Scenes.Register(scene, _ => SceneKit.Camera());
        }
    }

    /// <summary>The mixing table from its start until the mixer stands ready.</summary>
    public static void FillBowl(GameHost host)
    {
        host.Advance(1.2f);
        Carry(host, "flour", "bowl");
        host.Advance(4.5f);
        Carry(host, "milk", "bowl");
        host.Advance(5f);
        Carry(host, "water", "bowl");
        host.Advance(4.5f);
        Carry(host, "butter", "bowl");
        host.Advance(2.5f);
        Carry(host, "suger", "bowl");
        host.Advance(4.8f);
        Carry(host, "egg", "bowl");
        host.Advance(1.5f);
        host.Tap("egg");
        host.Advance(2.2f);
    }

    public static int Loads(GameHost host, string scene) => host.Log.Lines.Count(l => l.Message == "scene: " + scene);
}
