/*
 * Follows what the hub puts in front of a player on arrival, which depends on what the store
 * already holds. With nothing stored comes the suggestion to dress the chef, with the chef dressed
 * comes the bakery suggestion, and after that only the curtain. FirstVisit stops right after
 * loading so that a test can time the popups itself, while HubProbe.Hub waits until the row is at
 * rest. The last test moves the row with its arrows.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class HubVisitTests
{
    /// <summary>
    /// Unlike HubProbe.Hub, this stores neither SelectDress nor Bakery and takes a single step
    /// after the load.
    /// </summary>
    private GameHost FirstVisit()
    {
        var host = GameHost.CreateTemporary();
        host.LoadScene(SelectionScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void A_new_player_is_asked_to_dress_the_chef_and_closing_it_leaves_a_hand_on_the_dress_button()
    {
        using var host = FirstVisit();
        host.Advance(1.4f);
        Assert.False(HubProbe.Shown(host, "SuggestForDressUpBg"));
        // Together the two waits place the suggestion between 1.4 and 1.6 seconds after the first
        // step.
        host.Advance(0.2f);
        Assert.True(HubProbe.Shown(host, "SuggestForDressUpBg"));
        Assert.True(HubProbe.Shown(host, "Go_Hand"));
        Assert.True(host.Get("Cake_Btn").GetComponent<Button>()!.Interactable);
        Assert.False(host.Get("Donut_Btn").GetComponent<Button>()!.Interactable);
        Assert.True(HubProbe.TheHub.Main_Content!.Enabled);

        host.Tap("Close_Btn");
        Assert.False(HubProbe.Shown(host, "SuggestForDressUpBg"));
        Assert.True(HubProbe.Shown(host, "Dress_Hand"));
        Assert.False(HubProbe.Shown(host, "adcaller"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Escape_closes_a_suggestion_so_a_child_is_never_shut_in()
    {
        using var host = FirstVisit();
        host.Advance(2f);
        host.Key(GameKey.Back);
        Assert.False(HubProbe.Shown(host, "SuggestForDressUpBg"));
        Assert.True(HubProbe.Shown(host, "Dress_Hand"));
    }

    [Fact]
    public void A_dressed_chef_gets_the_bakery_suggestion_once_and_a_returning_player_sees_the_curtain()
    {
        // The before action runs after Hub has stored its own values, so Bakery goes back to 0
        // while SelectDress stays 1.
        using var host = HubProbe.Hub(before: h => h.Store.SetInt("Bakery", 0));
        Assert.True(HubProbe.Shown(host, "SuggestForUnlockBakery"));
        // The key is already 1 before Go is tapped: showing the suggestion is enough to use it up.
        Assert.Equal(1, host.Store.GetInt("Bakery", 0));
        host.Tap("Go_Btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == OrderTakingScene.Name, 2f));
        Assert.Equal(2, HubProbe.TheHub.SelectedItem);

        // Loaded by hand because HubProbe.Hub would wait 3.2 seconds, by which time the curtain
        // has lifted.
        using var again = host.Restart();
        again.LoadScene(SelectionScene.Name);
        again.Step(2);
        Assert.True(HubProbe.Shown(again, "Loading_Faded"));
        Assert.False(HubProbe.Shown(again, "SuggestForUnlockBakery"));
        again.Advance(3.2f);
        Assert.False(HubProbe.Shown(again, "Loading_Faded"));
        Assert.False(HubProbe.Shown(again, "SuggestForUnlockBakery"));
        Assert.False(HubProbe.TheHub.Main_Content!.Enabled);
    }

    [Fact]
    public void The_arrows_move_the_street_a_van_at_a_time_and_stop_at_its_ends()
    {
        using var host = HubProbe.Hub();
        var row = host.Get("Main_Content").Transform;
        Assert.Equal(0f, row.LocalPosition.X, 1);
        // The row already stands at its left end, so this tap must not move it.
        host.Tap("Left_Arrow");
        host.Advance(0.6f);
        Assert.Equal(0f, row.LocalPosition.X, 1);
        host.Tap("Right_Arrow");
        host.Advance(0.6f);
        // The row slides left under the view, so one van to the right is minus one page width.
        Assert.Equal(-SelectionScene.PageWidth, row.LocalPosition.X, 1);
    }
}
