using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Hosting;

public sealed class GameHostTests
{
    [Fact]
    public void Boot_plays_the_first_scene_and_a_second_host_on_the_same_folder_is_a_restart()
    {
        using var host = GameHost.CreateTemporary();
        host.Boot();
        Assert.Equal(SceneCatalog.First, host.ActiveScene);
        host.Store.SetInt("TotalCoin", 250);
        host.Step(10);

        using var restarted = host.Restart();
        restarted.Boot();
        Assert.Equal(250, restarted.Store.GetInt("TotalCoin", 0));
        Assert.True(File.Exists(restarted.Paths.StoreFile));
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_overrides_the_built_in_settings_and_a_broken_one_is_ignored()
    {
        using var host = GameHost.CreateTemporary(prepare: paths => File.WriteAllText(paths.SettingsFile, """{ "PingPort": 8443 }"""));
        Assert.Equal(8443, host.Runtime.Settings.GetInt("PingPort", 0));

        using var again = host.Restart(between: paths => File.WriteAllText(paths.SettingsFile, "{ not json"));
        Assert.Contains(again.Log.Lines, l => l.Message.Contains("settings.json", StringComparison.Ordinal));
        again.Boot();
        again.Step(5);
        Assert.Equal(0, again.Runtime.ErrorCount);
    }
}
