/*
 * Measures how far down the screen the touchable objects and hint hands of each milkshake scene
 * reach, and compares that with the top of the ad strip. Scenes lists the object names for each
 * scene. The test opens the scene, switches all of them on and keeps the lowest point of each
 * while time runs, because a moving object may dip below its starting place.
 */
using SprinkleStreet.Game.Tests.Cake.Batter;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>Nothing the child has to touch in a milkshake scene, and no hint hand, lies under the ad strip.</summary>
public sealed class MilkshakeAdStripTests : IDisposable
{
    /// <summary>
    /// The time in seconds for which the objects are watched.
    /// </summary>
    private const float BobCycle = 1.3f;

    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-shake-strip-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The names must match the scene's objects exactly, since each is looked up by name. The
    /// spread ranges add the seven pieces of a loading bar one by one.
    /// </summary>
    public static TheoryData<string, string[]> Scenes() => new()
    {
        { MachineChoiceScene.Name, ["Machine_1", "Machine_2", "Machine_Hand", "Home_Btn"] },
        {
            FruitCuttingScene.Name,
            ["Fruit_1", "Fruit_2", "Fruit_3", "FuiteHand", "Knife_Main", "Knife_Indication", "Banana_Btn", "H_Banana_Btn", "Next_Btn", "Next_Btn_Hand",
                "Apple_Flower_Ind", "Apple_Cover_Indication", "H_Banana_Cover", "Berry_Hand", .. Enumerable.Range(1, 7).Select(i => $"loading_bar_2_Piece_{i}"),
                .. Enumerable.Range(1, 7).Select(i => $"loading_bar_1_Piece_{i}")]
        },
        {
            BlenderScene.Name,
            [BlenderScene.JugName, BlenderScene.SpoonName, BlenderScene.ButtonName, BlenderScene.CrankName, "Hand_Indi_Red", "Hand_Indi_Handle", "movehand",
                "Next_Btn", "Next_Btn_Hand", "Ice_1", "Ice_2", "Ice_3", "milk_pack", "jug_All_Items", "Sugar_coll", .. Enumerable.Range(1, 7).Select(i => $"loading_bar_1_Piece_{i}")]
        },
        {
            ToppingScene.Name,
            ["Glass_Grid_1", "Glass_Grid_2", "Glass_Grid_3", "Main_Grid_1", "Main_Grid_4", "Decoration_Grid_3", "Decoration_Grid_4", "Straw_Btn", "Next_Btn", "Next_Btn_Hand", "GridHand"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_the_child_needs_stays_above_the_ad_strip(string scene, string[] names)
    {
        using var host = GameHost.CreateHeadless(_dir);
        MilkshakePlay.Open(host, scene);
        host.Advance(1f);
        foreach (var go in names.Select(host.Get))
        {
            // Many of these objects are hidden at the start or belong to the machine not chosen,
            // so they are switched on to be measured in one run.
            go.SetActive(true);
        }

        var objects = names.Select(host.Get).ToArray();
        var lowest = objects.Select(go => CakePlay.Seen(host, go).Min.Y).ToArray();
        for (var t = 0f; t < BobCycle; t += host.FixedDeltaTime)
        {
            host.Step();
            for (var i = 0; i < objects.Length; i++)
            {
                // Keeps the smallest bottom edge seen so far, so one low frame is enough to fail
                // the object.
                lowest[i] = MathF.Min(lowest[i], CakePlay.Seen(host, objects[i]).Min.Y);
            }
        }

        // Names and lowest points are paired by position. An object that just touches the top of
        // the strip passes, and a failure names the object, the scene and both heights.
        Assert.All(names.Zip(lowest), p =>
            Assert.True(p.Second >= CakePlay.StripTop, $"{p.First} in {scene} reaches down to {p.Second:0} (the ad strip starts at {CakePlay.StripTop:0})"));
    }
}
