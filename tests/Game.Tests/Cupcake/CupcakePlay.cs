using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

/// <summary>A child's hands at the cupcake station: carrying things, scooping, tapping, waiting.</summary>
internal static class CupcakePlay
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

    /// <summary>Takes the spoon by its ladle and draws it through the marks, the first <paramref name="marks"/> of them.</summary>
    public static void Scoop(GameHost host, int marks = 7)
    {
        var grip = CupcakeFillingLayout.SpoonPlace + CupcakeFillingLayout.SpoonTip;
        host.PressAt(grip.X, grip.Y);
        foreach (var mark in CupcakeFillingLayout.Marks.Take(marks))
        {
            host.DragTo(mark.X, mark.Y, frames: 6);
            host.Step(2);
        }
    }

    /// <summary>A full spoonful into cup <paramref name="cup"/> (0-based), then the spoon is let go.</summary>
    public static void FillCup(GameHost host, int cup)
    {
        Scoop(host);
        // Over the tray and down onto the cup, so the spoon passes over no other cup.
        var at = CupcakeFillingLayout.Cups[cup] + new Vector3(0, 0.25f, 0);
        host.DragTo(CupcakeFillingLayout.Marks[^1].X, 1.4f, frames: 6);
        host.DragTo(at.X, 1.4f, frames: 8);
        host.DragTo(at.X, at.Y, frames: 6);
        host.Step(2);
        host.Release();
        host.Advance(0.4f);
    }

    /// <summary>Registers a plain stand-in for a scene the test does not play into.</summary>
    public static void StandIn(GameHost host, string scene)
    {
        if (host.Runtime.Scenes.Lookup(scene) is null)
        {
            host.Runtime.Scenes.Register(scene, _ => SceneKit.Camera());
        }
    }
}
