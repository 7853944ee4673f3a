using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Cake.Batter;

namespace SprinkleStreet.Game.Tests.Cupcake;

/// <summary>
/// The banner ad covers the bottom of the screen in every cupcake scene: nothing the child has to touch, no hint
/// hand and no place something must be carried to may lie under it.
/// </summary>
public sealed class CupcakeAdStripTests : IDisposable
{
    // Hint hands bob up and down; watching this long sees each at its lowest.
    private const float BobCycle = 1.3f;

    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-strip-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, string[]> Scenes() => new()
    {
        {
            CupcakeMixingScene.Name,
            ["milk_pack", "butter", "egg1", "EGG2", "jar", "flour_spone", "fruitPlate", "bowl", "blender", "Pick_Hand", "Home_Btn"]
        },
        { CupSelectionScene.Name, ["Cup_0", "Cup_1", "Cup_2", "Cup_3", "hand", "mold", "Home_Btn"] },
        { CupcakeFillingScene.Name, ["spoon", "hand", "Cup_1", "Cup_2", "Cup_3", "Cup_4", "Batter_Bowl", "Tray", .. Enumerable.Range(1, 7).Select(i => $"Mark_{i}")] },
        { CupcakeBakingScene.Name, ["close", "Cup_Tray", "Oven_Btn", "Home_Btn"] },
        { CupcakeCreamingScene.Name, ["cup_up", "Icing_0", "Icing_1", "Icing_2", "Icing_3", "Hand", "Home_Btn"] },
        {
            CupcakeDecorationScene.Name,
            ["cupup", "Undo_Btn", "Option_Panel", "Main_Grid_0", "Main_Grid_1", "Main_Grid_2", "Candy_0", "Candy_1", "Candy_2", "Candy_3", "Home_Btn"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_the_child_needs_stays_above_the_ad_strip(string scene, string[] names)
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(scene);
        host.Advance(1.5f);
        AssertClear(host, names);
    }

    [Fact]
    public void The_buttons_and_hands_that_come_later_stay_above_the_ad_strip()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(CupcakeBakingScene.Name);
        host.Advance(1.5f);
        host.Tap("close");
        AssertClear(host, ["open", "hand3", "next", "next_Hand"]);
        host.LoadScene(CupcakeCreamingScene.Name);
        host.Advance(0.5f);
        host.Tap("Icing_0");
        host.Advance(0.5f);
        AssertClear(host, ["tube", "Tube_Hand", "Next_btn", "Next_btn_Hand"]);
    }

    // Watches the objects through one bob of the hands and checks the lowest each came.
    private static void AssertClear(GameHost host, string[] names)
    {
        foreach (var go in names.Select(host.Get))
        {
            go.SetActive(true);
        }

        var objects = names.Select(host.Get).ToArray();
        var lowest = objects.Select(go => CakePlay.Seen(host, go).Min.Y).ToArray();
        for (var t = 0f; t < BobCycle; t += host.FixedDeltaTime)
        {
            host.Step();
            for (var i = 0; i < objects.Length; i++)
            {
                lowest[i] = MathF.Min(lowest[i], CakePlay.Seen(host, objects[i]).Min.Y);
            }
        }

        Assert.All(names.Zip(lowest), p =>
            Assert.True(p.Second >= CakePlay.StripTop, $"{p.First} in {host.ActiveScene} reaches down to {p.Second:0} (the ad strip starts at {CakePlay.StripTop:0})"));
    }
}
