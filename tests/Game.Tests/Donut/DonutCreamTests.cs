/*
 * Plays the cream table: a cream is tapped, then the scraper is swept over the donut in a sine
 * path while the host steps. The first test checks the choice against the order and stops partway
 * to show that stamps and the next button depend on the sweeping. The second watches the choice
 * grid in screen pixels as it leaves. GameManager carries the order into the scene and the chosen
 * cream out of it.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

public sealed class DonutCreamTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-cream-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The order counts from 0 and the buttons from 1: cream 1 meets order 0, while cream 3 would
    /// need order 2 and so fails against 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, false)]
    public void A_cream_is_checked_against_the_order_and_scraping_it_over_the_donut_brings_the_next_button(int cream, int ordered, bool match)
    {
        using var host = GameHost.CreateHeadless(_dir);
        GameManager.Instance.MainItemCount = ordered;
        host.LoadScene(DonutCreamScene.Name);
        host.Advance(0.5f);
        host.Tap($"Cream_{cream}");
        host.Advance(1.6f);
        Assert.Equal(match, GameManager.Instance.IsMainItemCheck);
        Assert.Equal(cream, GameManager.Instance._G_Donut_Cream_Layer);

        host.Press("Main_Scapper");
        var c = DonutCreamLayout.Donut;
        for (var i = 0; i < 10; i++)
        {
            // The sweep starts at the centre and reaches 1.2 units to either side; at i = 4,
            // sin(1.6) puts it almost at the right end.
            host.MoveTo(c.X + (MathF.Sin(i * 0.4f) * 1.2f), c.Y + (MathF.Sin(i * 0.07f) * 0.5f));
            host.Step();
        }

        // Let go early: the spreading stops with it.
        host.Release();
        host.Step(5);
        var painting = host.Get($"Cream_{DonutCreamScene.Creams[cream - 1]}").GetComponent<Donut_MaskDetect>()!;
        var laid = painting.StampCount;
        // Spreading must have begun but stay short of the 40 stamps that finish it.
        Assert.InRange(laid, 1, 39);
        Assert.False(host.Get("Next_Btn").ActiveSelf);

        host.Press("Main_Scapper");
        // The loop stops as soon as the button shows, so the stamp count is read right at
        // completion.
        for (var i = 0; i < 80 && !host.Get("Next_Btn").ActiveSelf; i++)
        {
            host.MoveTo(c.X + (MathF.Sin(i * 0.4f) * 1.2f), c.Y + (MathF.Sin(i * 0.07f) * 0.5f));
            host.Step();
        }

        host.Release();
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.Equal(40, painting.StampCount);
    }

    [Fact]
    public void Once_the_spreading_starts_the_cream_choices_leave_by_the_near_edge_without_crossing_the_donut()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutCreamScene.Name);
        host.Advance(0.5f);
        host.Tap("Cream_1");
        host.Advance(1.6f);

        var donut = host.WorldToScreen(DonutCreamLayout.Donut);
        var grid = host.Get("Cream_Grid").Transform;
        host.Press("Main_Scapper");
        for (var i = 0; i < 120; i++)
        {
            host.MoveTo(DonutCreamLayout.Donut.X + (MathF.Sin(i * 0.4f) * 1.2f), DonutCreamLayout.Donut.Y);
            host.Step();
            // Checked on all 120 frames, because a look at the end alone would miss a crossing.
            Assert.True(host.WorldToScreen(grid.Position).X > donut.X, "the choices passed over the donut");
        }

        host.Release();
        Assert.True(host.WorldToScreen(grid.Position).X > host.Runtime.ScreenSize.X + 165, "the choices are still on screen");
    }
}
