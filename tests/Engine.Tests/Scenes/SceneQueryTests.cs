using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Scenes;

/// <summary>
/// Looking things up by name, tag and type: what is found and in which order (the active scene before the objects
/// kept across loads, each root depth first, a parent before its children), and that a look-up made every frame
/// allocates nothing.
/// </summary>
public class SceneQueryTests
{
    private static readonly RunSlot<int> s_count = new(0);
    private static readonly RunSlot<List<int>> s_made = new(() => []);

    // Active scene: tray (tagged, Marker) > [cup (tagged, Marker disabled), shelf (inactive) > [jar (tagged, Marker)]],
    // lid (tagged, Marker); kept across loads: keeper (tagged, Marker).
    private static EngineHost Kitchen() => FixtureGame.Boot(
        ("A", _ =>
        {
            var keeper = Tagged("keeper", null);
            EngineObject.DontDestroyOnLoad(keeper);
        }),
        ("B", _ =>
        {
            var tray = Tagged("tray", null);
            Tagged("cup", tray).GetComponent<Marker>()!.Enabled = false;
            var shelf = new GameObject("shelf", tray.Transform);
            Tagged("jar", shelf);
            shelf.SetActive(false);
            Tagged("lid", null);
        }));

    private static GameObject Tagged(string name, GameObject? parent)
    {
        var go = new GameObject(name, parent?.Transform) { Tag = "dish" };
        go.AddComponent<Marker>();
        return go;
    }

    private static List<string> Names(IEnumerable<Component> found) => found.Select(c => c.GameObject.Name).ToList();

    [Fact]
    public void Results_come_active_scene_first_parents_before_children_and_inactive_only_when_asked()
    {
        using var host = Kitchen();
        host.LoadScene("B");

        Assert.Equal(["tray", "cup", "lid", "keeper"], GameObject.FindGameObjectsWithTag("dish").Select(g => g.Name));
        Assert.Equal("tray", GameObject.FindWithTag("dish")!.Name);
        Assert.Null(GameObject.FindWithTag("nothing"));

        // Disabled components are left out unless inactive ones are asked for too.
        Assert.Equal(["tray", "lid", "keeper"], Names(EngineObject.FindObjectsOfType<Marker>()));
        Assert.Equal(["tray", "cup", "jar", "lid", "keeper"], Names(EngineObject.FindObjectsOfType<Marker>(includeInactive: true)));
        Assert.Equal("tray", EngineObject.FindObjectOfType<Marker>()!.GameObject.Name);

        // An object on its way out is not found; its children still are.
        EngineObject.Destroy(GameObject.Find("lid"));
        host.Step();
        GameObject.Find("tray")!.GetComponent<Marker>()!.Enabled = false;
        Assert.Equal("keeper", EngineObject.FindObjectOfType<Marker>()!.GameObject.Name);
        Assert.Equal(["tray", "cup", "keeper"], GameObject.FindGameObjectsWithTag("dish").Select(g => g.Name));

        Assert.Equal("cup", GameObject.Find("tray/cup")!.Name);
        Assert.Null(GameObject.Find("tray/shelf/jar"));
        Assert.Equal("jar", host.Find("tray/shelf/jar")!.Name);
        Assert.Null(GameObject.Find("tray/"));
        Assert.Null(GameObject.Find("lid"));
    }

    [Fact]
    public void Look_ups_and_a_steady_frame_allocate_nothing()
    {
        using var host = Kitchen();
        host.LoadScene("B");
        var busy = new GameObject("busy");
        busy.AddComponent<Busy>();
        host.Step(3);

        void LookUps()
        {
            _ = GameObject.Find("lid");
            _ = GameObject.Find("tray/shelf/jar");
            _ = GameObject.Find("nowhere");
            _ = GameObject.FindWithTag("dish");
            _ = GameObject.FindWithTag("nothing");
            _ = EngineObject.FindObjectOfType<Marker>();
            _ = EngineObject.FindObjectOfType<Busy>(includeInactive: true);
        }

        LookUps();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            LookUps();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Updates, late updates and run values read and written every frame.
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(206, s_count.Value);
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Busy : Component
    {
        protected internal override void Update()
        {
            s_count.Value++;
            _ = GameObject.Find("tray/cup");
        }

        protected internal override void LateUpdate()
        {
            s_count.Value++;
            _ = s_made.Value.Count;
        }
    }
}
