/*
 * Checks where the two buttons of the donut choice lead, and how far down the touchable things of
 * the donut scenes reach. The first test follows whichever branch StationScenes reports for the
 * glazed station, then opens the dough table. The second takes a scene and its object names from
 * Scenes, forces those objects on and follows their lowest screen edge while the scene runs.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Cake.Batter;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>The donut choice leads only to what is built, and nothing a child touches lies under the ad strip.</summary>
public sealed class DonutChoiceAndStripTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-strip-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_glazed_donut_says_soon_until_its_station_is_built_and_the_donut_opens_the_dough_table()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutChoiceScene.Name);
        host.Advance(1.6f);
        // The expected value comes from the same query as the branch below, so the test holds both
        // with and without station 6.
        Assert.Equal(StationScenes.IsBuilt(6), host.Get("Glaze_Donut_Btn").GetComponent<Button>()!.Interactable);
        if (!StationScenes.IsBuilt(6))
        {
            Assert.NotNull(host.Find("Soon"));
            host.Tap("Glaze_Donut_Btn");
            host.Advance(0.5f);
            Assert.Equal(DonutChoiceScene.Name, host.ActiveScene);
        }
        else
        {
            host.Tap("Glaze_Donut_Btn");
            host.Advance(0.5f);
            Assert.Equal(GlazedDoughScene.Name, host.ActiveScene);
            // The glazed tap left the choice scene, so it is loaded again to have Donut_Btn there
            // for the last tap.
            host.LoadScene(DonutChoiceScene.Name);
            host.Advance(1.6f);
        }

        host.Tap("Donut_Btn");
        host.Advance(0.5f);
        Assert.Equal(DonutDoughScene.Name, host.ActiveScene);
    }

    /// <summary>
    /// Pairs a scene with the objects to measure in it; a misspelt or renamed object breaks its
    /// row. The decoration row adds Sprinkle_1 to Sprinkle_6 through the spread.
    /// </summary>
    public static TheoryData<string, string[]> Scenes() => new()
    {
        { DonutDoughScene.Name, ["milk_pack", "Bowl", "Hand_Main", "Home_Btn", "Next_Btn"] },
        { DonutRollingScene.Name, ["Rolling_Pin", "Dough_1", "Hand", "Hand_1", "Next_Btn"] },
        { DonutShapingScene.Name, ["Mold_Drag", "Active_Dough_1", "Active_Dough_2", "Hand_Mold_Drag", "Next_Btn"] },
        { DonutFryingScene.Name, ["Raw_Ring_1", "Raw_Ring_2", "Fryer", "Tray", "Hand_Simple_Donut", "Next_Btn"] },
        { DonutCreamScene.Name, ["Cream_1", "Cream_2", "Cream_3", "Cream_4", "Donut", "Next_Btn"] },
        { DonutDecorationScene.Name, ["Sprinkle_Tab", "Candy_Tab", "Dell_Btn", "Next_Btn", .. Enumerable.Range(1, 6).Select(i => $"Sprinkle_{i}")] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_the_child_needs_stays_above_the_ad_strip(string scene, string[] names)
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(scene);
        host.Advance(1.5f);
        // Things that start hidden, such as Next_Btn, are switched on so that their place is
        // measured too.
        foreach (var go in names.Select(host.Get))
        {
            go.SetActive(true);
        }

        var lowest = names.Select(n => CakePlay.Seen(host, host.Get(n)).Min.Y).ToArray();
        // One look is not enough for things that move, so the lowest edge is kept over 1.3
        // seconds, sampled after each step.
        for (var t = 0f; t < 1.3f; t += host.FixedDeltaTime)
        {
            host.Step();
            for (var i = 0; i < names.Length; i++)
            {
                lowest[i] = MathF.Min(lowest[i], CakePlay.Seen(host, host.Get(names[i])).Min.Y);
            }
        }

        Assert.All(names.Zip(lowest), p => Assert.True(p.Second >= CakePlay.StripTop, $"{p.First} in {scene} reaches down to {p.Second:0}"));
    }
}
