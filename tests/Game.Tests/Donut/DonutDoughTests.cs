using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>The dough table played as a child would: four pours, the butter, three eggs, the bowl onto the mixer.</summary>
public sealed class DonutDoughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-dough-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    internal static void Carry(GameHost host, string item, string target)
    {
        host.Press(item);
        host.DragTo(target, frames: 12);
        host.Step(2);
        host.Release();
    }

    [Fact]
    public void Everything_goes_in_even_with_double_taps_on_each_egg_and_the_mixed_bowl_brings_the_next_button()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutDoughScene.Name);
        host.Advance(0.5f);
        foreach (var item in new[] { "milk_pack", "Sugar_coll", "Flour_Spoon_Coll", "Baking_Soda_coll" })
        {
            Carry(host, item, DonutDoughLayout.BowlName);
            host.Advance(0.2f);
            Assert.True(host.Get(item).GetComponent<PourHolder>()!.Placed, item);
            // Two taps: the pour starts once.
            host.Tap(item);
            host.Tap(item);
            host.Advance(6.5f);
        }

        foreach (var layer in new[] { "Milk_in_Bowl", "Sugar_Layer", "Flour_Layer_In_bowl", "Baking_Soda_In_Bowl" })
        {
            Assert.Equal(1f, host.Get(layer).Transform.LocalScale.Y, 2);
        }

        Carry(host, "Butter_Board", DonutDoughLayout.BowlName);
        host.Advance(3.8f);
        Assert.True(host.Get("Butter_Active").ActiveSelf);

        // Before its turn the second egg stays on the plate.
        Carry(host, "Egg_2", DonutDoughLayout.BowlName);
        host.Advance(0.3f);
        Assert.False(host.Get("Egg_Anim_1_2").ActiveSelf);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, $"Egg_{i}", DonutDoughLayout.BowlName);
            host.Advance(0.6f);
            // A double tap, well within a tenth of a second: one crack.
            host.Tap($"Egg_Anim_1_{i}");
            host.Tap($"Egg_Anim_1_{i}");
            host.Advance(1.6f);
            Assert.Equal(i, host.Get("Donut_Making_2_Main").GetComponent<Donut_Making_2_Main>()!.count);
        }

        var main = host.Get("Donut_Making_2_Main").GetComponent<Donut_Making_2_Main>()!;
        Assert.Equal(3, main.count);
        Assert.True(host.Get("Egg_in_bowl_1").ActiveSelf);
        Assert.True(host.Get("Egg_in_bowl_2").ActiveSelf);
        Assert.NotNull(host.Get(DonutDoughLayout.BowlName).GetComponent<DragBase>());

        // Dropped anywhere but on the mixer the bowl goes back.
        var home = host.Get(DonutDoughLayout.BowlName).Transform.Position;
        host.Press(DonutDoughLayout.BowlName);
        host.DragTo(-4f, 1.5f, frames: 12);
        host.Step(2);
        host.Release();
        Assert.Equal(home, host.Get(DonutDoughLayout.BowlName).Transform.Position);

        Carry(host, DonutDoughLayout.BowlName, Blender_Coll_Donut_Making_2.ObjectName);
        host.Advance(3f);
        Assert.True(host.Get("loading_Bar").ActiveSelf);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        for (var t = 0f; t < 3f && !host.Get("Next_Btn").ActiveSelf; t += 0.1f)
        {
            host.Advance(0.1f);
        }

        Assert.True(host.Get("Next_Btn").ActiveSelf);
        // The made dough gets its sparkles, as every station's finished mixing does.
        Assert.NotNull(host.Find("Celebration"));
    }
}
