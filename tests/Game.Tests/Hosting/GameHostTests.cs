using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-host-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Boot_plays_the_first_scene_and_a_second_host_on_the_same_folder_is_a_restart()
    {
        using (var host = GameHost.CreateHeadless(_dir))
        {
            host.Boot();
            Assert.Equal(SceneCatalog.First, host.ActiveScene);
            host.Store.SetInt("TotalCoin", 250);
            host.Step(10);
        }

        using var restarted = GameHost.CreateHeadless(_dir);
        restarted.Boot();
        Assert.Equal(250, restarted.Store.GetInt("TotalCoin", 0));
        Assert.True(File.Exists(restarted.Paths.StoreFile));
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_overrides_the_built_in_settings_and_a_broken_one_is_ignored()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"), """{ "PingPort": 8443 }""");
        using (var host = GameHost.CreateHeadless(_dir))
        {
            Assert.Equal(8443, host.Runtime.Settings.GetInt("PingPort", 0));
        }

        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{ not json");
        using var again = GameHost.CreateHeadless(_dir);
        Assert.Contains(again.Log.Lines, l => l.Message.Contains("settings.json", StringComparison.Ordinal));
        again.Boot();
        again.Step(5);
        Assert.Equal(0, again.Runtime.ErrorCount);
    }
}
