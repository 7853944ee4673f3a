/*
 * Checks how SceneManager goes from one scene to the next, and what the outgoing and incoming
 * scenes see on the way. The tests boot a host whose first registered scene is open, ask for a
 * load, then step frames and look at the active scene, the objects found and the log.
 * SceneLoadingTests covers held, gated, replaced and unknown loads; SceneBuiltAheadTests covers a
 * held scene that is built before it opens. The latter records component calls in the static list
 * Noting.Calls, so a test that reads it must clear it first.
 */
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
        // Subscribed after the boot, so the opening of First is not in the list and a single entry
        // is expected.
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add($"{from.Name}->{to.Name}");
        var op = SceneManager.LoadSceneAsync("Second")!;
        // Has to be set before the first step, or the load would go on to open the scene.
        op.AllowSceneActivation = false;
        host.Step(5);
        // A held load waits at 0.9 and is not done; the last tenth is the activation itself, which
        // takes a single step once allowed.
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
        // The load below leaves AllowSceneActivation alone, so this gate is all that holds it
        // back.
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
        // Six steps give six held frames, so holding counts from the first step after the request.
        // Both held values are reset when the scene opens.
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
        // An unknown name gives null here instead of an operation, which is why calls with a known
        // name use the ! operator.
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
        // Left alone, this load would wait for as long as activation is refused.
        SceneManager.LoadSceneAsync("Second")!.AllowSceneActivation = false;
        host.Step(2);
        host.LoadScene("First");
        // Extra frames in which the dropped load would show up if it were still pending.
        host.Step(5);
        Assert.Equal("First", host.ActiveScene);
        Assert.False(host.Runtime.Scenes.IsLoading);
    }

    [Fact]
    public void Scenes_load_by_build_index_in_registration_order()
    {
        using var host = TwoScenes();
        // Indexes count from zero in the order given to Boot, so 1 is Second.
        SceneManager.LoadScene(1);
        host.Step(2);
        Assert.Equal("Second", host.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCountInBuildSettings);
    }
}

/// <summary>
/// A load held back from activating has its scene built while the old one plays on, so letting it in only
/// switches to it: what the scene's components and tweens see must be as if it had been built on opening.
/// </summary>
public class SceneBuiltAheadTests
{
    private sealed class Noting : Component
    {
        public static readonly List<string> Calls = [];

        /// <summary>
        /// The active scene's name is noted to show when waking happens: a scene woken too early
        /// would report First.
        /// </summary>
        protected internal override void Awake() => Calls.Add($"{GameObject.Name}.Awake in {SceneManager.GetActiveScene().Name}");

        protected internal override void OnEnable() => Calls.Add($"{GameObject.Name}.OnEnable");

        protected internal override void Start() => Calls.Add($"{GameObject.Name}.Start");
    }

    /// <summary>
    /// Second adds its name to built on every run of its builder, so the list tells how often it
    /// was built. Its objects cover a parent and child, an inactive object, a running tween and an
    /// object kept across loads.
    /// </summary>
    private static EngineHost Scenes(List<string> built) => FixtureGame.Boot(
        ("First", _ => { new GameObject("a"); }),
        ("Second", _ =>
        {
            built.Add("Second");
            var parent = new GameObject("p");
            parent.AddComponent<Noting>();
            var child = new GameObject("c", parent.Transform);
            child.AddComponent<Noting>();
            var off = new GameObject("off", parent.Transform);
            off.AddComponent<Noting>();
            // Switched off after its component was added, yet no call from it is expected, so
            // waking has to wait until the builder has finished.
            off.SetActive(false);
            // Found while the scene is built, as when it is built on opening.
            Assert.Same(child, GameObject.Find("c"));
            // Started during the build, but it must not advance while the scene sleeps.
            parent.Transform.TweenLocalMoveX(10f, 1f);
            new GameObject("kept").AddComponent<Noting>();
            EngineObject.DontDestroyOnLoad(GameObject.Find("kept")!);
        }),
        ("Third", _ => { new GameObject("t"); }));

    [Fact]
    public void A_held_load_is_built_ahead_asleep_and_wakes_on_opening_as_if_built_then()
    {
        var built = new List<string>();
        using var host = Scenes(built);
        Noting.Calls.Clear();
        var op = SceneManager.LoadSceneAsync("Second")!;
        op.AllowSceneActivation = false;
        host.Step(40);

        Assert.Equal(["Second"], built);
        Assert.Equal("Second", host.Runtime.Scenes.BuiltAheadScene);
        Assert.Equal("First", host.ActiveScene);
        Assert.Empty(Noting.Calls);
        // Look-ups from the running scene must not reach the sleeping one, not even the object
        // marked to outlive its scene.
        Assert.Null(host.Find("p"));
        Assert.Null(host.Find("kept"));
        Assert.NotNull(host.Find("a"));

        op.AllowSceneActivation = true;
        var ahead = Opening(host);
        Assert.Equal(["Second"], built);
        Assert.Null(host.Find("a"));

        // The same scene built on opening: the same calls in the same order, the tween as far along.
        var again = new List<string>();
        using var plain = Scenes(again);
        // Opening returned a copy of the calls, so clearing the list leaves ahead.Calls whole.
        Noting.Calls.Clear();
        SceneManager.LoadSceneAsync("Second");
        var onOpening = Opening(plain);
        Assert.Equal(onOpening.Calls, ahead.Calls);
        Assert.Equal(onOpening.Moves, ahead.Moves);
        // Awake and OnEnable run object by object, parent before child; Start follows once all of
        // them are awake.
        Assert.Equal(["p.Awake in Second", "p.OnEnable", "c.Awake in Second", "c.OnEnable", "kept.Awake in Second", "kept.OnEnable", "p.Start", "c.Start", "kept.Start"], ahead.Calls);

        host.LoadScene("Third");
        Assert.NotNull(host.Find("kept"));
    }

    /// <summary>Plays up to the opening and 30 frames on: the calls made and where the tween had moved, each frame.</summary>
    private static (List<string> Calls, string Moves) Opening(EngineHost host)
    {
        var moves = new List<float>();
        for (var i = 0; i < 32; i++)
        {
            host.Step();
            // Frames before the opening add nothing. The two runs can therefore match only if p
            // appears on the same step in both and moves equally from there.
            if (host.Find("p") is { } p)
            {
                moves.Add(p.Transform.LocalPosition.X);
            }
        }

        Assert.Equal("Second", host.ActiveScene);
        // Three decimals in the invariant culture keep the text free of tiny float differences and
        // of the machine's decimal sign.
        return ([.. Noting.Calls], string.Join(" ", moves.Select(x => x.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void A_scene_built_ahead_is_let_go_when_another_opens_instead_and_built_afresh_later()
    {
        var built = new List<string>();
        using var host = Scenes(built);
        Noting.Calls.Clear();
        SceneManager.LoadSceneAsync("Second")!.AllowSceneActivation = false;
        host.Step(40);
        Assert.Equal("Second", host.Runtime.Scenes.BuiltAheadScene);

        host.LoadScene("Third");
        // The sleeping scene goes as soon as Third opens. None of its components was ever woken,
        // and its kept object does not leak into Third.
        Assert.Null(host.Runtime.Scenes.BuiltAheadScene);
        Assert.Empty(Noting.Calls);
        Assert.Null(host.Find("kept"));

        host.LoadScene("Second");
        // The second entry shows a new build rather than reuse of the dropped one.
        Assert.Equal(["Second", "Second"], built);
        Assert.Single(Noting.Calls, c => c == "p.Awake in Second");
    }

    [Fact]
    public void A_gate_that_says_not_yet_keeps_the_scene_from_being_built_ahead()
    {
        var built = new List<string>();
        using var host = Scenes(built);
        var ready = false;
        host.Runtime.Scenes.BuildAheadGate = _ => ready;
        var op = SceneManager.LoadSceneAsync("Second")!;
        op.AllowSceneActivation = false;
        // The same 40 frames are enough to build the scene in the first test, so here it is the
        // gate that prevents it.
        host.Step(40);
        Assert.Empty(built);

        ready = true;
        // The gate is asked again while the load is held, and one step after it says yes the scene
        // is built. Opening then uses that build.
        host.Step();
        Assert.Equal(["Second"], built);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.Equal("Second", host.ActiveScene);
        Assert.Equal(["Second"], built);
    }
}
