/*
 * Checks the test host itself: how it boots, reads its settings, takes input, keeps its store in a
 * data folder and cleans up. A restart is proved by writing a value through one host's store and
 * reading it through the next host on the same folder. Temporary hosts own their folder and pass
 * it on with Restart, while CreateHeadless works in a folder that the caller makes and deletes.
 * The last test runs two hosts on separate tasks and compares their static game state.
 */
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
        // The fallback is 0, so 250 can only have come from what the first host stored.
        Assert.Equal(250, restarted.Store.GetInt("TotalCoin", 0));
        Assert.True(File.Exists(restarted.Paths.StoreFile));
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_overrides_the_built_in_settings_and_a_broken_one_is_ignored()
    {
        using var host = GameHost.CreateTemporary(prepare: paths => File.WriteAllText(paths.SettingsFile, """{ "PingPort": 8443 }"""));
        Assert.Equal(8443, host.Runtime.Settings.GetInt("PingPort", 0));

        // The broken file is written between the two runs, so the second host meets it at
        // start-up; it must name the file in its log and still boot without errors.
        using var again = host.Restart(between: paths => File.WriteAllText(paths.SettingsFile, "{ not json"));
        Assert.Contains(again.Log.Lines, l => l.Message.Contains("settings.json", StringComparison.Ordinal));
        again.Boot();
        again.Step(5);
        Assert.Equal(0, again.Runtime.ErrorCount);
    }

    [Fact]
    public void The_documented_surface_drives_a_host_on_a_folder_of_ones_own_and_a_second_host_there_is_a_restart()
    {
        var dataDir = Directory.CreateTempSubdirectory("sprinkle-surface-").FullName;
        try
        {
            // The inner block disposes the first host before the second opens the folder, so the
            // 70 coins must be on disk by then.
            using (var host = GameHost.CreateHeadless(dataDir, seed: 1))
            {
                host.Boot();
                host.Step(frames: 1);
                host.Advance(seconds: 2.5f);
                Assert.Equal(SceneCatalog.First, host.ActiveScene);
                Assert.Null(host.Find("no such object"));
                host.LoadScene("Selection");
                host.Key(GameKey.Back);
                host.Tilt(-0.35f);
                host.PressAt(0, 0);
                host.MoveTo(1, 0);
                host.Release();
                host.Store.SetInt("TotalCoin", 70);
                Assert.NotEmpty(host.Log.Lines);
            }

            using var again = GameHost.CreateHeadless(dataDir, seed: 1);
            Assert.Equal(70, again.Store.GetInt("TotalCoin", 0));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void A_temporary_host_deletes_its_folder_and_a_restart_hands_the_folder_on()
    {
        var host = GameHost.CreateTemporary();
        var folder = host.Paths.DataDirectory;
        host.Store.SetInt("TotalCoin", 30);

        var again = host.Restart();
        Assert.True(Directory.Exists(folder), "the restart keeps the folder");
        Assert.Equal(30, again.Store.GetInt("TotalCoin", 0));
        // Restart has moved ownership of the folder to the second host, so this disposal must
        // leave it in place; the second host's disposal removes it.
        host.Dispose();
        Assert.True(Directory.Exists(folder), "the first host no longer owns it");

        again.Dispose();
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public async Task Two_hosts_in_one_process_share_nothing_even_side_by_side()
    {
        using var ready = new Barrier(2);
        (int Customers, int Orders, bool OwnHub) Play(int orders)
        {
            using var host = GameHost.CreateTemporary();
            host.LoadScene("Selection");
            host.Step(3);
            // Neither host starts to count before both have their scene up, so the two loops run
            // side by side.
            ready.SignalAndWait();
            for (var i = 0; i < orders; i++)
            {
                Customer_Movement.CustomerCount++;
                GameManager.Instance.AdCall++;
                host.Step();
            }

            // Keeps each host alive until the other has finished counting. With shared statics
            // both would read 8, the sum of 3 and 5, instead of their own number.
            ready.SignalAndWait();
            var ownHub = ReferenceEquals(Selection_Hub.Instance, host.Get("Selection_Hub").GetComponent<Selection_Hub>());
            return (Customer_Movement.CustomerCount, GameManager.Instance.AdCall, ownHub);
        }

        var one = Task.Run(() => Play(3));
        var two = Task.Run(() => Play(5));
        Assert.Equal((3, 3, true), await one);
        Assert.Equal((5, 5, true), await two);
    }
}
