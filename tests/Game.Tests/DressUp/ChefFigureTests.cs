/*
 * Checks the chef figure built from stored counts and the Chef_Dress component that puts such a
 * figure to work in a scene. The tests write looks into the host's store, build a chef, step the
 * host so that its components run, and read the sprites, animator state, log or active scene.
 * SceneChef joins the two parts for the later tests. Chef_Dress.instance and
 * Selection_Hub.Instance are class-wide, so what they hold can outlast a scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.DressUp;

/// <summary>The chef other scenes show: built from the stored choices, and the scene chef that sends the player on.</summary>
public sealed class ChefFigureTests
{
    /// <summary>
    /// Counts start at 1, and 0 gives the first look without a warning. In the last row 5, -1 and
    /// 77 name no look, so three parts fall back to the first with one warning each, while tie 2 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "chef_dress_1", "chef_tights_1", "chef_tie_1", "chef_cap_1", 0)]
    [InlineData(4, 3, 2, 1, "chef_dress_4", "chef_tights_3", "chef_tie_2", "chef_cap_1", 0)]
    [InlineData(5, -1, 2, 77, "chef_dress_1", "chef_tights_1", "chef_tie_2", "chef_cap_1", 3)]
    public void The_built_chef_wears_the_stored_choices_and_a_bad_count_wears_the_first_look(
        int dress, int tights, int tie, int cap, string wantDress, string wantTights, string wantTie, string wantCap, int warnings)
    {
        using var host = GameHost.CreateTemporary();
        // The counts are stored before the build, as the figure picks its looks from them.
        host.Store.SetInt("DressCount", dress);
        host.Store.SetInt("TightCount", tights);
        host.Store.SetInt("TieCount", tie);
        host.Store.SetInt("CapCount", cap);
        host.LoadEmptyScene();
        var chef = ChefFigure.Build(null, new Vector3(1, -3, 0), 0.8f, sortingOrder: 10);
        host.Step(2);

        Assert.Equal(wantDress, chef.Dress!.Sprite!.Name);
        Assert.Equal(wantTights, chef.Tights!.Sprite!.Name);
        Assert.Equal(wantTie, chef.Tie!.Sprite!.Name);
        Assert.Equal(wantCap, chef.Cap!.Sprite!.Name);
        Assert.Equal(warnings, host.Log.Lines.Count(l => l.Message.StartsWith("chef: stored", StringComparison.Ordinal)));
        Assert.Equal(new Vector3(1, -3, 0), chef.Transform.Position);
        Assert.Equal(0, host.Runtime.ErrorCount);

        // A look that does not exist is refused the same way, never thrown.
        chef.Show(ChefPart.Tie, 12);
        Assert.Equal("chef_tie_1", chef.Tie.Sprite!.Name);
    }

    [Fact]
    public void Every_move_of_the_chef_plays_and_comes_back_to_standing()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadEmptyScene();
        var chef = ChefFigure.Build(null, Vector3.Zero);
        host.Step(2);
        foreach (var move in ChefFigure.Moves)
        {
            chef.Animator!.SetTrigger(move);
            // Three frames are enough for the trigger to be taken up; two seconds later the move
            // must have ended by itself.
            host.Step(3);
            Assert.Equal(move, chef.Animator.CurrentStateName);
            host.Advance(2f);
            Assert.Equal("Idle", chef.Animator.CurrentStateName);
        }

        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void The_scene_chef_keeps_its_pictures_until_the_first_dressing_and_then_wears_the_stored_looks()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadEmptyScene();
        var undressed = SceneChef();
        // The cleared sprite serves as a marker: it stays null if the component leaves the
        // pictures alone, and is filled if stored looks are put on.
        undressed.Dress!.Sprite = null;
        host.Step(2);
        Assert.Null(undressed.Dress.Sprite);
        Assert.Same(undressed, Chef_Dress.instance);

        // The second half runs on a restarted host, now with a dress and a cap in its store, so
        // the same cleared sprite must be replaced.
        using var again = host.Restart();
        again.Store.SetInt("DressCount", 3);
        again.Store.SetInt("CapCount", 4);
        again.LoadEmptyScene();
        var dressed = SceneChef();
        dressed.Dress!.Sprite = null;
        again.Step(2);
        Assert.Equal("chef_dress_3", dressed.Dress.Sprite!.Name);
        Assert.Equal("chef_cap_4", dressed.Cap!.Sprite!.Name);
    }

    [Fact]
    public void The_chef_sends_the_player_to_the_ordered_station_or_to_the_dressing_room()
    {
        using var host = GameHost.CreateTemporary();
        // The target scene needs no more than a camera, because the test looks at nothing but its
        // name.
        host.Runtime.Scenes.Register("cake_station_test", _ => SceneKit.Camera());
        host.LoadEmptyScene();
        var chef = SceneChef();
        // The list counts from 0 and items from 1, so item 2 leads to the entry at index 1, the
        // one filled in here.
        chef.SceneString = ["", "cake_station_test", "", "", "", "", ""];
        host.Step(2);

        // Before any order there is nowhere to go: the chef waits and says why.
        chef.OnClickNextToMaking();
        host.Step(3);
        Assert.True(host.Log.Contains("chef: no station scene for item 0"));

        // The hub draws the order; its class-wide slot keeps the drawn item after its scene is gone.
        host.LoadScene(SelectionScene.Name);
        Selection_Hub.Instance!.SelectedItem = 2;
        host.LoadEmptyScene();
        // Loading another scene took the first chef away, so a new one is built and given the same
        // list.
        chef = SceneChef();
        chef.SceneString = ["", "cake_station_test", "", "", "", "", ""];
        host.Step(2);
        chef.OnClickNextToMaking();
        host.Advance(1f);
        Assert.Equal("cake_station_test", host.ActiveScene);

        host.LoadEmptyScene();
        SceneChef().OnCheckDressup();
        host.Advance(1f);
        Assert.Equal(DressUpScene.Name, host.ActiveScene);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    private static Chef_Dress SceneChef()
    {
        var figure = ChefFigure.Build(null, new Vector3(-3, -3, 0));
        var chef = figure.GameObject.AddComponent<Chef_Dress>();
        // The component has to be given its figure before the host steps, because the tests read
        // the dress and cap through it.
        chef.Wear(figure);
        return chef;
    }
}
