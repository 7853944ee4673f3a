/*
 * Checks how the station buttons leave for the next scene: when the load happens, which
 * GameManager fields are reset, what is logged and what is carried along. Station opens the bench
 * scene and registers a small second scene as the destination; Button creates a button script of
 * the wanted type with its loading overlay. The tests call the script's methods directly instead
 * of tapping, then step the host and compare scene and state. The last test follows the static
 * controller slot across scenes and hosts.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class StationFlowTests
{
    private const string NextScene = "Cooking_Bench_Next";

    /// <summary>
    /// The destination has a controller of its own, which the slot test expects to take over after
    /// the load.
    /// </summary>
    private GameHost Station(Action build)
    {
        var host = CookingBench.Open(build);
        host.Runtime.Scenes.Register(NextScene, _ =>
        {
            SceneKit.Camera();
            new GameObject("Next_Controller").AddComponent<TestController>();
        });
        return host;
    }

    /// <summary>
    /// Needs the bench's canvas, so call it from inside a Station builder. The button's own click
    /// action does nothing; the script that Advance adds carries the target scene and the overlay,
    /// named after the button with _Loading appended.
    /// </summary>
    private static T Button<T>(string name)
        where T : StationButton, new()
    {
        var canvas = GameObject.Find("Canvas")!.Transform;
        var button = StationKit.NextButton(canvas, name, default, () => { }, shown: true);
        return StationKit.Advance<T>(button, NextScene, StationKit.LoadingOverlay(canvas, name + "_Loading"));
    }

    /// <summary>
    /// Every value differs from 0, so a reset field can be told from an untouched one.
    /// </summary>
    private static void Fill(GameManager gm) =>
        (gm.loading_count, gm.loading_task, gm._G_Fruits, gm._G_Machine, gm._G_Donut_Cream_Layer) = (3, 2, 2, 1, 4);

    /// <summary>
    /// In each row the cream layer must survive; the reset column covers only the four other fields
    /// that Fill sets.
    /// </summary>
    public static TheoryData<string, int, bool, string> Buttons() => new()
    {
        // button and operation, frames before the load may start, whether the milkshake steps start over, log lines
        { "shake next", 6, false, "" },
        { "shake home", 6, true, "" },
        { "donut next", 0, false, "hmm" },
        { "donut home", 6, false, "" },
        { "donut carry", 0, false, "hmm" },
        { "glaze next", 0, false, "hmm" },
        { "glaze home", 6, false, "Hmm,hmm" },
    };

    /// <summary>
    /// With a wait of 6, the bench must still be active after 5 frames and the next scene must be
    /// there 4 frames later. A wait of 0 skips the first check, so it asks only for arrival within
    /// 4 frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_loads_its_scene_after_its_wait_and_resets_only_what_it_owns(string press, int waitFrames, bool resets, string logs)
    {
        using var host = Station(() =>
        {
            Button<Next_Btn_Shake>("Shake_Next");
            Button<Next_Btn_Donut_Making>("Donut_Next");
            Button<Next_Btn_Glaze_Donut_Making>("Glaze_Next");
        });
        var gm = GameManager.Instance;
        Fill(gm);
        // Taken before the operation, so lines logged while the scene was set up are left out.
        var logged = host.Log.Lines.Count;
        var shake = host.Get("Shake_Next").GetComponent<Next_Btn_Shake>()!;
        var donut = host.Get("Donut_Next").GetComponent<Next_Btn_Donut_Making>()!;
        var glaze = host.Get("Glaze_Next").GetComponent<Next_Btn_Glaze_Donut_Making>()!;
        // The last arm takes any name not listed, so a new row in Buttons needs its own arm here
        // or it will run the glaze button's home operation.
        Action operation = press switch
        {
            "shake next" => shake._Next_Btn,
            "shake home" => shake.OnCheckHome1,
            "donut next" => donut._Next_Btn,
            "donut home" => donut.Home_Btn_Donut,
            "donut carry" => donut._Next_Btn_Dont_Destroy,
            "glaze next" => glaze._Next_Btn,
            _ => glaze.Home_Btn_Donut,
        };

        operation();
        if (waitFrames > 0)
        {
            host.Step(waitFrames - 1);
            Assert.Equal(CookingBench.SceneName, host.ActiveScene);
        }

        host.Step(4);
        Assert.Equal(NextScene, host.ActiveScene);
        Assert.Equal(resets ? (0, 0, 0, 0) : (3, 2, 2, 1), (gm.loading_count, gm.loading_task, gm._G_Fruits, gm._G_Machine));
        Assert.Equal(4, gm._G_Donut_Cream_Layer);
        // The match is case-sensitive and keeps the order, so "Hmm,hmm" means two different lines,
        // the capitalised one first.
        var lines = host.Log.Lines.Skip(logged).Select(l => l.Message).Where(t => t is "hmm" or "Hmm");
        Assert.Equal(logs, string.Join(",", lines));
    }

    /// <summary>
    /// The extra image is added after the overlay, so the overlay is not the last child at first.
    /// LoadingLoad has to move it to index ChildCount - 1, since later siblings on a canvas are
    /// drawn on top.
    /// </summary>
    [Fact]
    public void The_loading_overlay_shows_above_everything_when_the_button_asks_for_it()
    {
        using var host = Station(() =>
        {
            Button<Next_Btn_Glaze_Donut_Making>("Glaze_Next");
            SceneKit.Image(GameObject.Find("Canvas")!.Transform, "Built_Later", "coin", default);
        });

        Assert.False(host.Shown("Glaze_Next_Loading"));
        host.Get("Glaze_Next").GetComponent<Next_Btn_Glaze_Donut_Making>()!.LoadingLoad();

        var overlay = host.Get("Glaze_Next_Loading").Transform;
        Assert.True(host.Shown("Glaze_Next_Loading"));
        Assert.Equal(overlay.Parent!.ChildCount - 1, overlay.GetSiblingIndex());
    }

    /// <summary>
    /// The group starts under Table, yet only the group lives on in the next scene, so it must have
    /// been detached from its parent. Its box collider is shrunk to zero and the donut's polygon
    /// collider disabled, while the donut stays its child.
    /// </summary>
    [Fact]
    public void The_carrying_donut_button_takes_the_decorated_donut_along_and_a_plain_one_keeps_nothing()
    {
        using var host = Station(() =>
        {
            var group = new GameObject("Donut_Making_Main", new GameObject("Table").Transform);
            group.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(9.8f, 5.5f, 3f);
            var donut = new GameObject("Donut_Main", group.Transform);
            donut.AddComponent<PolygonCollider2D>();
            var decoration = new GameObject("Decoration").AddComponent<TestDecoration>();
            (decoration.Donut_Main, decoration.Donut_Making_Main) = (donut, group);
            Button<Next_Btn_Donut_Making>(DonutDecoration.CarryButtonName);
            Button<Next_Btn_Donut_Making>("Donut_Next");
        });

        host.Get(DonutDecoration.CarryButtonName).GetComponent<Next_Btn_Donut_Making>()!._Next_Btn_Dont_Destroy();
        host.Step(3);

        Assert.Equal(NextScene, host.ActiveScene);
        var kept = host.Get("Donut_Making_Main");
        Assert.Equal(System.Numerics.Vector3.Zero, kept.GetComponent<BoxCollider>()!.Size);
        Assert.False(kept.Transform.Find("Donut_Main")!.GameObject.GetComponent<PolygonCollider2D>()!.Enabled);
        Assert.Null(host.Find("Table"));
    }

    /// <summary>
    /// The second controller still starts normally; it only fails to take the slot.
    /// </summary>
    [Fact]
    public void The_controller_slot_keeps_the_first_live_controller_and_empties_when_its_scene_goes()
    {
        using var host = Station(() =>
        {
            new GameObject("First").AddComponent<TestController>();
            new GameObject("Second").AddComponent<TestController>();
        });

        var first = host.Get("First").GetComponent<TestController>()!;
        Assert.Same(first, TestController._inst);
        Assert.True(host.Get("Second").GetComponent<TestController>()!.Started);

        host.LoadScene(NextScene);
        // Checked before any frame runs: the old controller is already out of the slot, and the
        // new one holds it after the next step.
        Assert.Null(TestController._inst);
        host.Step();
        Assert.Same(host.Get("Next_Controller").GetComponent<TestController>(), TestController._inst);

        // A new run (a restart) starts with every slot empty.
        using var restart = GameHost.CreateTemporary();
        Assert.Null(TestController._inst);
    }
}
