using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>A child's hands at the milkshake station: swiping, cutting, scooping, carrying, waiting.</summary>
internal static class MilkshakePlay
{
    public static Vector3 World(Vector3 stage) => stage * StationStage.Unit;

    /// <summary>Presses a piece at its touch area and pushes it away.</summary>
    public static void Swipe(GameHost host, string piece, float dx = 1.2f, float dy = 0.8f)
    {
        var at = EngineHost.WorldCenterOf(host.Get(piece));
        host.PressAt(at.X, at.Y);
        host.DragTo(at.X + dx, at.Y + dy, frames: 6);
        host.Release();
    }

    /// <summary>Takes an object at its touch area and slides that point through world points, holding on at the end.</summary>
    public static void DragThrough(GameHost host, string item, IEnumerable<Vector3> points)
    {
        var at = EngineHost.WorldCenterOf(host.Get(item));
        host.PressAt(at.X, at.Y);
        foreach (var p in points)
        {
            host.DragTo(p.X, p.Y, frames: 6);
            host.Step(2);
        }
    }

    /// <summary>One knife stroke through the given pieces of a cut (0-based), then the knife is let go.</summary>
    public static void Cut(GameHost host, Vector3[] cut, IEnumerable<int>? pieces = null, Vector3? approach = null)
    {
        var points = (pieces ?? Enumerable.Range(0, cut.Length)).Select(i => World(cut[i] + FruitCuttingLayout.Fruit)).ToList();
        points.Insert(0, points[0] + (approach ?? new Vector3(0, 1.2f, 0)));
        DragThrough(host, "Knife_Main", points);
        host.Release();
        host.Advance(0.3f);
    }

    /// <summary>Takes the fruit scene from a fresh load through picking fruit <paramref name="n"/> (from 1) and its preparation.</summary>
    public static void Prepare(GameHost host, int n)
    {
        host.Tap($"Fruit_{n}");
        host.Advance(0.8f);
        switch (FruitCuttingScene.Fruits[n - 1])
        {
            case "apple":
                Swipe(host, "Apple_Stalk");
                host.Advance(1f);
                for (var i = 1; i <= 3; i++)
                {
                    Swipe(host, $"Apple_Peel_{i}", i % 2 == 0 ? 1f : -1f, -0.6f);
                    host.Advance(0.4f);
                }

                break;
            case "banana":
                for (var i = 1; i <= 3; i++)
                {
                    Swipe(host, $"Banana_Peel_{i}", i == 1 ? -1.2f : 1.2f, 0.5f);
                    host.Advance(0.3f);
                }

                host.Advance(1.5f);
                host.Tap("Banana_Btn");
                break;
            default:
                Swipe(host, "Berry_Leaves");
                break;
        }

        host.Advance(1f);
    }

    /// <summary>Three full scoops of ice cream from the tub into the jug.</summary>
    public static void Scoops(GameHost host)
    {
        for (var i = 0; i < 3; i++)
        {
            DragThrough(host, BlenderScene.SpoonName, BlenderLayout.ScoopBar.Select(p => World(p + BlenderLayout.Slot)).Append(World(BlenderLayout.Jug)));
            host.Release();
            host.Advance(0.5f);
        }

        host.Advance(2f);
    }

    public static void Carry(GameHost host, string item, string target = BlenderScene.JugName)
    {
        host.Press(item);
        host.DragTo(target, frames: 12);
        host.Step(2);
        host.Release();
        host.Advance(0.3f);
    }

    /// <summary>Plays the blender scene up to the machine: scoops, fruit, ice, milk, water, sugar.</summary>
    public static void FillJug(GameHost host, string fruit = "apple")
    {
        Scoops(host);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Fruit", fruit, i));
        }

        host.Advance(3f);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Ice", "", i));
        }

        host.Advance(3f);
        Carry(host, "milk_pack");
        host.Advance(10f);
        Carry(host, "jug_All_Items");
        host.Advance(12f);
        Carry(host, "Sugar_coll");
        host.Advance(9f);
    }

    /// <summary>Opens a milkshake scene as if the machine and fruit had been chosen.</summary>
    public static void Open(GameHost host, string scene, int machine = 1, int fruit = 1)
    {
        GameManager.Instance._G_Machine = machine;
        GameManager.Instance._G_Fruits = fruit;
        host.LoadScene(scene);
        host.Advance(0.5f);
    }

    /// <summary>The names of the scenes loaded so far, in order.</summary>
    public static List<string> Scenes(GameHost host) =>
        [.. host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..])];
}
