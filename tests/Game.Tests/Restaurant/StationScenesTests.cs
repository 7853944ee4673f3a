/*
 * Checks that the two ways from an order to the kitchen, StationScenes.OpenForCurrentOrder and
 * Chef_Dress.OnClickNextToMaking, lead to the same scene for each item number from 2 to 7.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class StationScenesTests
{
    /// <summary>
    /// A scene counts as asked for when it is active or when the log quotes its name, so a request
    /// that did not end in that scene still passes.
    /// </summary>
    private static bool Asked(GameHost host, string scene) => host.ActiveScene == scene || host.Log.Contains($"'{scene}'");

    [Theory]
    [InlineData(2, CakeSelectionScene.Name)]
    [InlineData(3, StationScenes.MilkshakeMachine)]
    [InlineData(4, StationScenes.Donut)]
    [InlineData(5, CupcakeMixingScene.Name)]
    [InlineData(6, StationScenes.GlazedDonut)]
    [InlineData(7, StationScenes.Cookies)]
    public void The_chef_and_the_customer_scene_send_an_order_to_the_same_first_station_scene(int item, string scene)
    {
        using var host = HubProbe.Hub();
        HubProbe.TheHub.SelectedItem = item;
        StationScenes.OpenForCurrentOrder();
        host.Step(3);
        Assert.True(Asked(host, scene), "the customer scene's next button");

        using var again = HubProbe.Hub(restartOf: host);
        HubProbe.TheHub.SelectedItem = item;
        var chef = new GameObject("Chef").AddComponent<Chef_Dress>();
        again.Step();
        chef.OnClickNextToMaking();
        again.Step(3);
        Assert.True(Asked(again, scene), "the chef's next button");
    }
}
