using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Packing;

/// <summary>
/// A small last station scene: a food, a sprinkle effect and a station piece on the table, the packing screen built
/// over them and shown at once, and a stand-in finish scene that counts how often it was opened.
/// </summary>
internal static class PackingBench
{
    public const string SceneName = "Packing_Bench";

    public static readonly Vector3 FoodScale = new(1.3f, 1.3f, 1);

    private static readonly RunSlot<int> s_finishBuilds = new(0);

    /// <summary>How often the finish scene was built in this host's run.</summary>
    public static int FinishBuilds => s_finishBuilds.Value;

    public static GameHost Open(string scene = SceneName, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary(seed: 1);
        host.Runtime.Scenes.Replace(scene, _ => Build());
        host.Runtime.Scenes.Replace(PackingFinishButton.FinishScene, _ =>
        {
            s_finishBuilds.Value++;
            SceneKit.Camera();
        });
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    private static void Build()
    {
        SceneKit.Camera();
        ShellAudio.CreateSoundManager();
        var station = new GameObject("Station_Table");
        var food = SceneKit.Sprite("Food", "coin", new Vector3(-4, 2, 0), station.Transform, order: 10).GameObject;
        var tools = SceneKit.Sprite("Station_Tools", "coin", new Vector3(4, 2, 0), order: 10).GameObject;
        var sprinkles = new GameObject("Sprinkles");
        sprinkles.SetActive(false);
        for (var i = 0; i < 2; i++)
        {
            var effect = new GameObject($"Sprinkle_{i}", sprinkles.Transform).AddComponent(ParticleSystem.FromPreset(ParticlePreset.Confetti));
            effect.PlayOnAwake = false;
        }

        var packing = PackingScreen.Build(null, new PackingFood
        {
            Food = food,
            Scale = FoodScale,
            Sprinkles = sprinkles,
            SprinkleScale = new Vector3(0.5f, 0.5f, 1),
            Hide = [tools],
        });
        packing.SetActive(true);
    }

    public static Packing_Controller Controller => Packing_Controller.instance ?? throw new InvalidOperationException("no packing screen");

    public static bool Shown(this GameHost host, string name) => host.Find(name) is { } go && go.ActiveInHierarchy;

    /// <summary>Presses an object, moves the finger by a hair in one frame, then on by <paramref name="further"/> world units, and lets go.</summary>
    public static void Nudge(this GameHost host, string name, float further = 0f)
    {
        var at = GameHost.WorldCenterOf(host.Get(name));
        host.PressAt(at.X, at.Y);
        host.DragTo(at.X + 0.02f, at.Y, frames: 1);
        if (further != 0f)
        {
            host.DragTo(at.X + further, at.Y, frames: 4);
        }

        host.Release();
    }

    /// <summary>From the box grid to the open box, with box <paramref name="box"/> (from 1).</summary>
    public static void ChooseBox(this GameHost host, int box = 3)
    {
        host.Tap($"Box_Grid_{box}");
        host.Tap("Next_Box");
        host.Advance(1.2f);
    }

    /// <summary>Both doors folded in the given order and the lid on, then on to the flower grid.</summary>
    public static void FoldAndClose(this GameHost host, string first = "Left", string second = "Right")
    {
        host.Nudge(first);
        host.Nudge(second);
        host.Advance(1f);
        host.Tap("Next_Fold");
    }

    public static string PictureOf(SpriteRenderer? slot) => slot?.Sprite?.Name ?? "";
}
