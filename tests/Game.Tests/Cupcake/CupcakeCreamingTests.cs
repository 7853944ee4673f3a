/*
 * Plays the cupcake creaming scene: choosing an icing brings the filled tube and compares the
 * choice with the order in GameManager, and moving the pressed tube over the cupcake brings the
 * next button. The whole scene is played twice on one host, so that anything left over from the
 * first round would show in the second.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupcakeCreamingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-creaming-").FullName;

    /// <summary>
    /// In the order of the Icing_ buttons, as the tests use the button's number to find the tube's
    /// picture name.
    /// </summary>
    private static readonly string[] s_icings = ["pink", "chocolate", "vanilla", "blue"];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 0, false)]
    public void An_icing_fills_the_tube_is_checked_against_the_order_and_piping_it_brings_the_next_button(int icing, int ordered, bool match)
    {
        using var host = GameHost.CreateHeadless(_dir);
        for (var round = 0; round < 2; round++)
        {
            GameManager.Instance.MainItemCount = ordered;
            host.LoadScene(CupcakeCreamingScene.Name);
            host.Advance(0.5f);
            Assert.False(host.Get("tube").ActiveSelf);
            host.Tap($"Icing_{icing}");
            host.Advance(0.5f);
            Assert.True(host.Get("tube").ActiveSelf);
            Assert.Equal(icing, cup_cake_selection.cupCake_value);
            Assert.Equal(match, GameManager.Instance.IsMainItemCheck);
            Assert.True(host.Log.Contains("Order Make :" + (match ? "True" : "False")));
            Assert.Equal("cupcake_tube_" + s_icings[icing], host.Get("tube").GetComponent<SpriteRenderer>()!.Sprite!.Name);

            host.Press("tube");
            var c = CupcakeCreamingScene.IcingCentre;
            // Sweeps 1.2 to each side about every 16 steps while drifting 0.5 up and down far more
            // slowly, so the path covers the icing instead of retracing one line. It stops once
            // the button appears, or after 170 steps.
            for (var i = 0; i < 170 && !host.Get("Next_btn").ActiveSelf; i++)
            {
                host.MoveTo(c.X + (MathF.Sin(i * 0.4f) * 1.2f), c.Y + (MathF.Sin(i * 0.07f) * 0.5f));
                host.Step();
            }

            host.Release();
            Assert.True(host.Get("Next_btn").ActiveSelf, $"round {round}");
            Assert.False(host.Get("tube").ActiveSelf);
        }
    }
}
