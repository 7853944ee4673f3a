using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private static EngineHost TwoScenes() => FixtureGame.Boot(
        ("First", _ => { new GameObject("a"); }),
        ("Second", _ => { new GameObject("b"); }));

    [Fact]
    public void An_async_load_held_at_ninety_percent_activates_when_allowed_and_announces_the_change()
    {
        using var host = TwoScenes();
        var changes = new List<string>();
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add($"{from.Name}->{to.Name}");
        var op = SceneManager.LoadSceneAsync("Second")!;
        op.AllowSceneActivation = false;
        host.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("First", host.ActiveScene);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Second", host.ActiveScene);
        Assert.Null(host.Find("a"));
        Assert.Equal(["First->Second"], changes);
        Assert.Contains(host.Log.Lines, l => l.Message == "scene: Second");
    }

    [Fact]
    public void A_gate_holds_a_ready_load_while_the_old_scene_plays_on_and_opens_it_once_ready()
    {
        using var host = TwoScenes();
        var ready = false;
        var asked = new List<string>();
        host.Runtime.Scenes.ActivationGate = name =>
        {
            asked.Add(name);
            return ready;
        };

        SceneManager.LoadSceneAsync("Second");
        host.Step(6);
        Assert.Equal("First", host.ActiveScene);
        Assert.NotNull(host.Find("a"));
        Assert.Equal("Second", host.Runtime.Scenes.HeldScene);
        Assert.Equal(6, host.Runtime.Scenes.HeldFrames);

        ready = true;
        host.Step();
        Assert.Equal("Second", host.ActiveScene);
        Assert.Null(host.Runtime.Scenes.HeldScene);
        Assert.Equal(0, host.Runtime.Scenes.HeldFrames);
        Assert.All(asked, n => Assert.Equal("Second", n));
    }

    [Fact]
    public void Loading_an_unknown_name_logs_and_keeps_the_current_scene_running()
    {
        using var host = TwoScenes();
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        SceneManager.LoadScene("Nowhere");
        host.Step(3);
        Assert.Equal("First", host.ActiveScene);
        Assert.NotNull(host.Find("a"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_loaded_at_once_supersedes_a_load_the_old_scene_had_started()
    {
        using var host = TwoScenes();
        SceneManager.LoadSceneAsync("Second")!.AllowSceneActivation = false;
        host.Step(2);
        host.LoadScene("First");
        host.Step(5);
        Assert.Equal("First", host.ActiveScene);
        Assert.False(host.Runtime.Scenes.IsLoading);
    }

    [Fact]
    public void Scenes_load_by_build_index_in_registration_order()
    {
        using var host = TwoScenes();
        SceneManager.LoadScene(1);
        host.Step(2);
        Assert.Equal("Second", host.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCountInBuildSettings);
    }
}
