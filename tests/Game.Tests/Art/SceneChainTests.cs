using SprinkleStreet.Game.Art;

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
                Assert.True(pictures.Count > 0, $"{scene} lists no pictures: nothing of it would be painted ahead");
                Assert.All(pictures, p => Assert.True(ArtLibrary.Has(p), $"{scene} lists '{p}', which nobody paints"));
                Assert.All(SceneChain.NextOf(scene), next => Assert.Contains(next, scenes));
            });

            // Every scene but the first is reached from another, so each one is painted before it opens.
            // A station's first scene leads on even while the station waits to open on the street.
            var reached = scenes.Concat(StationScenes.FirstScene).SelectMany(SceneChain.NextOf).Append(SceneCatalog.First).ToHashSet();
            reached.UnionWith(StationScenes.FirstScene);
            Assert.All(scenes, scene => Assert.Contains(scene, reached));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
