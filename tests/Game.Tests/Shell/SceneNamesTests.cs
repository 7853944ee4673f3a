using System.Reflection;
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Shell;

/// <summary>
/// Every scene name the game can ask to load names a registered scene: the names held in the code, the names set
/// in the built scenes' components, and any name written straight into a load call.
/// </summary>
public sealed partial class SceneNamesTests
{
    /// <summary>Names the code already holds for scenes still to be built, and why they are not registered yet.</summary>
    private static readonly Dictionary<string, string> s_later = new(StringComparer.Ordinal)
    {
        [AdTestScene.Name] = "registered only behind the developer switch",
    };

    [Fact]
    public void Every_scene_name_the_code_can_ask_for_is_registered_or_listed_as_later_content()
    {
        using var host = GameHost.CreateTemporary();
        var registered = host.Runtime.Scenes.Definitions.Select(d => d.Name).ToHashSet(StringComparer.Ordinal);
        var asked = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, where) in HeldInCode().Concat(SetInScenes(host, registered)).Concat(WrittenIntoLoadCalls()))
        {
            asked.TryAdd(name, where);
        }

        Assert.Contains(SelectionScene.Name, asked.Keys);
        var unknown = asked.Where(a => !registered.Contains(a.Key) && !s_later.ContainsKey(a.Key)).Select(a => $"{a.Key} ({a.Value})");
        Assert.Empty(unknown);
        // A later name that is now registered leaves the list.
        Assert.DoesNotContain(s_later.Keys, registered.Contains);
    }

    // Constants and lists whose name says they hold scenes, and every scene definition's Name.
    private static IEnumerable<(string, string)> HeldInCode()
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var type in typeof(SceneCatalog).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(statics))
            {
                var holdsScene = field.Name.Contains("Scene", StringComparison.Ordinal)
                    || (field.Name == "Name" && type.Name.EndsWith("Scene", StringComparison.Ordinal))
                    || type == typeof(StationScenes);
                if (holdsScene)
                {
                    foreach (var name in Names(field.GetValue(null)))
                    {
                        yield return (name, $"{type.Name}.{field.Name}");
                    }
                }
            }
        }
    }

    // The scene names set in the scenes: every component field whose name says it holds a scene.
    private static IEnumerable<(string, string)> SetInScenes(GameHost host, IEnumerable<string> scenes)
    {
        const BindingFlags instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        foreach (var scene in scenes.ToList())
        {
            host.LoadScene(scene);
            host.Step();
            var objects = host.Runtime.Scenes.Active.RootObjects.SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true));
            foreach (var component in objects.ToList())
            {
                foreach (var field in component.GetType().GetFields(instance).Where(f => f.Name.Contains("Scene", StringComparison.Ordinal)))
                {
                    foreach (var name in Names(field.GetValue(component)))
                    {
                        yield return (name, $"{component.GetType().Name}.{field.Name} in {scene}");
                    }
                }
            }
        }
    }

    // A name written as text straight into a load call in the game's source.
    private static IEnumerable<(string, string)> WrittenIntoLoadCalls()
    {
        var source = Path.Combine(RepoRoot(), "src", "Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match m in LoadCallWithText().Matches(File.ReadAllText(file)))
            {
                yield return (m.Groups[1].Value, Path.GetFileName(file));
            }
        }
    }

    private static IEnumerable<string> Names(object? value) => value switch
    {
        string s when s.Length > 0 => [s],
        IEnumerable<string> list => list.Where(s => s.Length > 0),
        _ => [],
    };

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "SprinkleStreet.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }

    [GeneratedRegex("""(?:LoadScene|LoadSceneAsync|StationFlow\.Next|Advance<\w+>\(\s*\w+\s*,)\(?\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex LoadCallWithText();
}
