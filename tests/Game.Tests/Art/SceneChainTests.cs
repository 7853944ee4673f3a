/*
 * Checks the scene chain, which says for each scene which pictures it needs and which scenes may
 * follow, so that they can be painted before the scene opens. The first test compares the chain
 * with the registered scenes and pictures; the second opens each scene and compares the chain with
 * what is really on show. Both leave out AdTestScene.
 */
using SprinkleStreet.Game.Art;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Art;

public class SceneChainTests
{
    [Fact]
    public void Every_scene_lists_registered_pictures_and_leads_to_registered_scenes()
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle-chain-").FullName;
        try
        {
            using var host = GameHost.CreateHeadless(dir);
            var scenes = host.Runtime.Scenes.Definitions.Select(d => d.Name).Where(n => n != AdTestScene.Name).ToList();
            Assert.All(scenes, scene =>
            {
                var pictures = SceneChain.PicturesOf(scene);
                // An empty list would pass the check on its pictures, so it is refused first.
                Assert.True(pictures.Count > 0, $"{scene} lists no pictures: nothing of it would be painted ahead");
                Assert.All(pictures, p => Assert.True(ArtLibrary.Has(p), $"{scene} lists '{p}', which nobody paints"));
                Assert.All(SceneChain.NextOf(scene), next => Assert.Contains(next, scenes));
            });

            // Every scene but the first is reached from another, so each one is painted before it opens.
            // A station's first scene leads on even while the station waits to open on the street.
            var reached = scenes.Concat(StationScenes.FirstScene).SelectMany(SceneChain.NextOf).Append(SceneCatalog.First).ToHashSet();
            // Added outright, so a station's first scene counts as reached even when no other
            // scene names it.
            reached.UnionWith(StationScenes.FirstScene);
            Assert.All(scenes, scene => Assert.Contains(scene, reached));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Every_picture_a_scene_shows_as_it_opens_is_in_its_chain_entry()
    {
        // What the chain does not list is painted and uploaded on the frame the scene opens: a freeze.
        using var host = GameHost.CreateTemporary();
        var scenes = host.Runtime.Scenes.Definitions.Select(d => d.Name).Where(n => n != AdTestScene.Name).ToList();
        var missing = new List<string>();
        foreach (var scene in scenes)
        {
            host.LoadScene(scene);
            // Steps two frames before looking, so that what the scene sets up as it starts is
            // included.
            host.Step(2);
            var listed = SceneChain.PicturesOf(scene).ToHashSet(StringComparer.Ordinal);
            var shown = host.Runtime.Scenes.Active.RootObjects
                .SelectMany(root => root.GetComponentsInChildren<Component>())
                .Select(c => c switch
                {
                    SpriteRenderer { Enabled: true } r => r.Sprite,
                    Image { Enabled: true } i => i.Sprite,
                    _ => null,
                })
                .OfType<Sprite>()
                .Select(s => s.Texture.Name)
                .Where(ArtLibrary.Has)
                .Distinct(StringComparer.Ordinal);
            // Gathers gaps from all scenes before failing, so one run names each missing picture
            // with its scene.
            missing.AddRange(shown.Where(p => !listed.Contains(p)).Select(p => $"{scene}: {p}"));
        }

        Assert.True(missing.Count == 0, "shown but not in the chain:\n" + string.Join("\n", missing));
    }
}
