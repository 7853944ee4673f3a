/*
 * Plays the two dough steps between mixing and frying. The rolling tests move the pin and read
 * progress from the bar's fill amount, the dough's sprite and the pin's position against the
 * layout's limits. The shaping test carries the mold with the Carry helper of DonutDoughTests,
 * taps it to cut, and reads the cut count from Donut_Making_4. Waits follow the carries and taps,
 * so that what they set going can end before it is checked.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>The rolling pin on the dough, then the ring mold on its two spots.</summary>
public sealed class DonutRollingAndShapingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-rolling-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static float Fill(GameHost host) => host.Get("Rolling_Bar_Fill").GetComponent<Image>()!.FillAmount;

    [Fact]
    public void The_pin_rolls_only_while_it_moves_and_at_full_the_dough_is_a_sheet_and_next_shows()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutRollingScene.Name);
        host.Advance(0.5f);
        var dough = host.Get("Dough_1");
        // Kept from before the rolling, as the sheet's width is judged against it at the end.
        var roundWidth = dough.Transform.LocalScale.X;
        host.Press("Rolling_Pin");
        host.DragTo(DonutRollingLayout.Dough.X, DonutRollingLayout.Dough.Y, frames: 10);
        var afterMoving = Fill(host);
        Assert.True(afterMoving > 0f);

        // Held still on the dough: nothing moves on.
        host.Advance(1f);
        // Compared exactly: a pin at rest must not add even a little to the bar.
        Assert.Equal(afterMoving, Fill(host));
        // The pin swings 1.5 units to either side of the dough; the bar must fill within 600
        // frames, and the loop ends once the button shows.
        for (var i = 0; i < 600 && !host.Get("Next_Btn").ActiveSelf; i++)
        {
            host.MoveTo(DonutRollingLayout.Dough.X + (MathF.Sin(i * 0.3f) * 1.5f), DonutRollingLayout.Dough.Y);
            host.Step();
        }

        host.Release();
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.Equal("donut_dough_sheet", dough.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(dough.Transform.LocalScale.X > roundWidth * 1.2f);
    }

    /// <summary>
    /// One drag past each side of the board, so each of the four limits is tried.
    /// </summary>
    [Theory]
    [InlineData(9f, -0.5f)]
    [InlineData(-9f, -0.5f)]
    [InlineData(0f, 6f)]
    [InlineData(0f, -6f)]
    public void The_pin_is_held_to_the_board_however_far_the_finger_goes(float x, float y)
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutRollingScene.Name);
        host.Advance(0.5f);
        host.Press("Rolling_Pin");
        host.DragTo(x, y, frames: 10);
        // Read while the pin is still held, since the limits are about dragging and the release
        // could move it.
        var p = host.Get("Rolling_Pin").Transform.Position;
        host.Release();
        Assert.InRange(p.X, DonutRollingLayout.MinX, DonutRollingLayout.MaxX);
        Assert.InRange(p.Y, DonutRollingLayout.MinY, DonutRollingLayout.MaxY);
    }

    [Fact]
    public void The_mold_cuts_where_it_rests_the_second_spot_waits_for_the_first_cut_and_two_cuts_bring_next()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutShapingScene.Name);
        host.Advance(0.5f);
        var c = host.Get("Donut_Making_4").GetComponent<Donut_Making_4>()!;

        // A tap before the mold rests on a spot cuts nothing.
        host.Tap(DonutShapingScene.MoldName);
        host.Advance(1f);
        // The mold has not been carried anywhere yet, so the tap must leave the count at 0.
        Assert.Equal(0, c.count);

        // The second spot does not take the mold yet.
        DonutDoughTests.Carry(host, DonutShapingScene.MoldName, "Active_Dough_2");
        host.Advance(0.7f);
        // The mold still has its drag component after the refused drop, so the child can pick it
        // up again.
        Assert.NotNull(host.Get(DonutShapingScene.MoldName).GetComponent<DragBase>());

        // The order matters: the second spot takes the mold after the first has been cut.
        foreach (var spot in new[] { "Active_Dough_1", "Active_Dough_2" })
        {
            DonutDoughTests.Carry(host, DonutShapingScene.MoldName, spot);
            host.Advance(0.7f);
            host.Tap(DonutShapingScene.MoldName);
            // The second tap must not cut again; with two taps on each spot the count still ends
            // at 2, not 4.
            host.Tap(DonutShapingScene.MoldName);
            host.Advance(2.2f);
            Assert.True(TriggerAreas.PictureShown(host.Get(spot)), spot);
        }

        Assert.Equal(2, c.count);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.False(host.Get("Full_Dough").ActiveSelf);
    }
}
