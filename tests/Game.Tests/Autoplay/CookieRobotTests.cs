using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Autoplay;

/// <summary>The robot plays cookie orders from launch, only through the pointer: the cookie station end to end.</summary>
public sealed class CookieRobotTests
{
    private static AutoplayRobot Play(GameHost host, AutoplayOptions options)
    {
        var robot = new AutoplayRobot(options);
        host.Boot();
        while (!robot.Finished && host.Frame < 60 * 60 * 30)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        return robot;
    }

    [Fact]
    public void A_new_player_earns_the_cookie_van_with_cake_orders_and_then_plays_every_cookie_scene_in_turn()
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        var robot = Play(host, new AutoplayOptions("cookies", 2, null));

        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        // Only the cookie orders count and print lines; the cake orders that bought the van do not.
        Assert.Equal(2, robot.OrderLines.Count);
        Assert.All(robot.OrderLines, line => Assert.StartsWith("order item=cookies main=RIGHT deco=RIGHT coins=+400 total=", line, StringComparison.Ordinal));
        Assert.Equal(1, host.Store.GetInt("UnlockVanLastTwo", 0));

        string[] chain = ["Order_Taking", "1-cookies_mixing", "3-cookies_dough_making", "4_cookies_sahping", "5-cookies_backing", "6-cookies_creeming", "7-cookies_decoration", "Order_Finish"];
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        Assert.Contains("cake_mixing", scenes.Take(scenes.IndexOf("1-cookies_mixing")));
        var first = scenes.IndexOf("1-cookies_mixing") - 1;
        Assert.Equal([.. chain, .. chain, "Selection"], scenes.Skip(first).ToList());
    }
}
