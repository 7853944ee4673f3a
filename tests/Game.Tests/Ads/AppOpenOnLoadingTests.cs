/*
 * Visits the loading scene twice and then leaves it, reading ShowAppOpenOnLoad each time. The
 * first visit only stores the flag as 1, the second finds it and allows the ad, and leaving
 * withdraws that again.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AppOpenOnLoadingTests
{
    [Fact]
    public void The_loading_screen_lets_an_app_open_ad_show_from_the_second_launch_on_and_only_while_it_is_up()
    {
        using var kit = new AdTestKit();
        var ads = kit.Start();
        kit.Host.LoadScene(LoadingScene.Name);
        kit.Host.Step(2);
        Assert.False(ads.DirectNetwork.ShowAppOpenOnLoad, "never at the very first launch");
        Assert.Equal(1, kit.Host.Store.GetInt(AppOpenAdapter.FlagKey, 0));

        kit.Host.LoadScene(LoadingScene.Name);
        kit.Host.Step(2);
        Assert.True(ads.DirectNetwork.ShowAppOpenOnLoad);
        kit.Host.LoadEmptyScene();
        kit.Host.Step(2);
        Assert.False(ads.DirectNetwork.ShowAppOpenOnLoad);
    }
}
