/*
 * Pins down when components get their calls as scenes boot, frames step, and objects are switched
 * on and off, destroyed or dropped by a scene load. A test boots a host with named scene builders,
 * the first of which is loaded at once, and then moves on with Step. Recorder components write
 * label and call into a list, so an order of calls is checked by comparing lists; the label reads
 * r where none is set. The private components cover what such a list can't show: a hook in Awake,
 * a running coroutine and a static instance slot.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_components_wake_after_the_scene_sets_their_fields_then_start_before_the_first_update()
    {
        var journal = new List<string>();
        string? seenInAwake = null;
        using var host = FixtureGame.Boot(("A", _ =>
        {
            var go = new GameObject("thing");
            var r = go.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "thing";
            // The hook is itself assigned after AddComponent returns, so if Awake ran inside
            // AddComponent it would find no hook and seenInAwake would stay null.
            go.AddComponent<Probe>().OnAwake = () => seenInAwake = r.Label;
        }));

        Assert.Equal("thing", seenInAwake);
        Assert.Equal(["thing.Awake", "thing.OnEnable"], journal);
        host.Step();
        Assert.Equal(["thing.Awake", "thing.OnEnable", "thing.Start", "thing.Update", "thing.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivating_disables_and_stops_sequences_and_reactivating_does_not_wake_or_start_again()
    {
        var journal = new List<string>();
        GameObject? go = null;
        Ticker? ticker = null;
        using var host = FixtureGame.Boot(("A", _ =>
        {
            go = new GameObject("thing");
            go.AddComponent<Recorder>().Journal = journal;
            ticker = go.AddComponent<Ticker>();
        }));
        host.Step(3);
        // Later counts are compared with this one, so the test doesn't depend on how many ticks
        // three frames give.
        var ticksBefore = ticker!.Ticks;
        go!.SetActive(false);
        host.Step(3);
        Assert.Equal(ticksBefore, ticker.Ticks);
        // Drops the calls made so far, so that a second Awake or Start would show up in the list
        // below.
        journal.Clear();
        go.SetActive(true);
        host.Step();
        Assert.Equal(["r.OnEnable", "r.Update", "r.LateUpdate"], journal);
        // Start launches the coroutine and doesn't run a second time, so the count stays where it
        // stopped.
        Assert.Equal(ticksBefore, ticker.Ticks);
    }

    [Fact]
    public void An_object_made_inactive_is_not_woken_until_first_activated()
    {
        var journal = new List<string>();
        GameObject? go = null;
        using var host = FixtureGame.Boot(("A", _ =>
        {
            go = new GameObject("hidden");
            go.AddComponent<Recorder>().Journal = journal;
            go.SetActive(false);
        }));
        host.Step(2);
        Assert.Empty(journal);
        go!.SetActive(true);
        // No step lies in between, so the waking happens inside SetActive, while Start waits for
        // the next frame.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        host.Step();
        Assert.Contains("r.Start", journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_a_destroyed_object_reads_as_empty()
    {
        var journal = new List<string>();
        GameObject? go = null;
        using var host = FixtureGame.Boot(("A", _ =>
        {
            go = new GameObject("doomed");
            go.AddComponent<Recorder>().Journal = journal;
        }));
        host.Step();
        var field = go;
        var list = new List<GameObject> { go! };
        EngineObject.Destroy(go);
        Assert.False(go!.IsDestroyed);
        Assert.True(go != null);
        host.Step();
        // The variable still refers to the object; it is the engine's own equality that reports a
        // destroyed one as null. Alive turns it into a real null, which Assert.Null needs.
        Assert.True(field == null);
        Assert.False(list[0]);
        Assert.Null(field.Alive());
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], journal.Skip(journal.Count - 2));
        Assert.Null(host.Find("doomed"));
    }

    [Fact]
    public void DestroyImmediate_runs_the_calls_before_returning_and_destroys_children()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        using var host = FixtureGame.Boot(("A", _ =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child", parent.Transform);
            var r = child.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "child";
        }));
        EngineObject.DestroyImmediate(parent);
        // No frame has run since boot, so the child's list holds no Start or Update.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.OnDisable", "child.OnDestroy"], journal);
        Assert.Null(host.Find("child"));
    }

    [Fact]
    public void A_static_instance_slot_counts_a_destroyed_controller_as_free()
    {
        using var host = FixtureGame.Boot(("A", _ => { new GameObject("c1").AddComponent<Controller>(); }), ("B", _ => { new GameObject("c2").AddComponent<Controller>(); }));
        var first = Controller.Instance;
        Assert.NotNull(first);
        // Loading B destroys c1 while the static still refers to it, so c2 can take the slot only
        // because a destroyed object compares equal to null.
        host.LoadScene("B");
        Assert.NotSame(first, Controller.Instance);
        Assert.Equal("c2", Controller.Instance!.GameObject.Name);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_go()
    {
        using var host = FixtureGame.Boot(
            ("A", _ =>
            {
                var keeper = new GameObject("keeper");
                EngineObject.DontDestroyOnLoad(keeper);
                new GameObject("local");
            }),
            ("B", _ => { new GameObject("other"); }));
        host.LoadScene("B");
        Assert.NotNull(host.Find("keeper"));
        Assert.Null(host.Find("local"));
        Assert.NotNull(host.Find("other"));
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_active_objects_only()
    {
        using var host = FixtureGame.Boot(("A", _ =>
        {
            var a = new GameObject("bowl") { Tag = "drag_item" };
            a.AddComponent<Controller>();
            var hidden = new GameObject("hidden") { Tag = "drag_item" };
            hidden.SetActive(false);
            new GameObject("child", a.Transform);
        }));
        Assert.NotNull(GameObject.Find("bowl"));
        Assert.NotNull(GameObject.Find("bowl/child"));
        Assert.Null(GameObject.Find("hidden"));
        // The host's search does find the inactive object, which proves that it exists and that
        // GameObject.Find passed over it.
        Assert.NotNull(host.Find("hidden"));
        // Two objects carry the tag, but one of them is inactive.
        Assert.Single(GameObject.FindGameObjectsWithTag("drag_item"));
        Assert.NotNull(EngineObject.FindObjectOfType<Controller>());
    }

    private sealed class Probe : Component
    {
        public Action? OnAwake { get; set; }

        protected internal override void Awake() => OnAwake?.Invoke();
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Start() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            // Adds one tick each time the engine resumes it; the loop has no end of its own, so
            // only the engine can stop it.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    private sealed class Controller : Component
    {
        public static Controller? Instance { get; private set; }

        protected internal override void Awake()
        {
            // Relies on the engine's equality. A plain reference test such as "is null" would see
            // a destroyed holder as still there and leave the slot taken.
            if (Instance == null)
            {
                Instance = this;
            }
        }
    }
}
