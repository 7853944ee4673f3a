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

    /// <summary>The mixing scene from its start up to the blender's next button.</summary>
    public static void Mix(GameHost host)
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
        Carry(host, "bowl", "blender");
        host.Advance(3f);
    }

    public static bool Shown(GameObject? hand) => HintHands.IsShown(hand);

    public static bool Playing(GameHost host, string name) => host.Get(name).GetComponent<ParticleSystem>()!.IsPlaying;
}
