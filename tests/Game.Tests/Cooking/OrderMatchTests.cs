/*
 * Compares the player's choices with the order held by GameManager, checking the returned value,
 * the stored flag and the logged line together. The constructor makes a fresh host for each case,
 * and Dispose ends it.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class OrderMatchTests : IDisposable
{
    private readonly GameHost _host;

    public OrderMatchTests()
    {
        _host = GameHost.CreateTemporary();
        _host.LoadEmptyScene();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the newest log line, so it must be read straight after the call being checked.
    /// </summary>
    private string LastLine => _host.Log.Lines[^1].Message;

    [Theory]
    [InlineData(2, OrderMatch.FromOne, 1, true)]
    [InlineData(1, OrderMatch.FromOne, 1, false)]
    [InlineData(1, OrderMatch.FromZero, 1, true)]
    [InlineData(2, OrderMatch.FromZero, 1, false)]
    [InlineData(0, OrderMatch.FromZero, 0, true)]
    public void A_grid_choice_matches_when_its_number_is_the_ordered_index_counted_from_the_grids_first_number(int number, int first, int ordered, bool matches)
    {
        // Both ordered counts get the same value, so one row serves the main and the decoration
        // check. The rule is number minus first: 2 matches ordered 1 when counting from one, and 1
        // does when counting from zero.
        var gm = GameManager.Instance;
        (gm.MainItemCount, gm.DecoItemCount) = (ordered, ordered);

        Assert.Equal(matches, OrderMatch.Main(number, first, "Order Making :"));
        Assert.Equal(matches, gm.IsMainItemCheck);
        Assert.Equal("Order Making :" + matches, LastLine);

        Assert.Equal(matches, OrderMatch.Deco(number, first, "Order Check :"));
        Assert.Equal(matches, gm.IsDecoItemCheck);
        Assert.Equal("Order Check :" + matches, LastLine);
    }

    [Theory]
    [InlineData(new[] { "candy_star", "candy_heart", "candy_star" }, false, true, 2)]
    [InlineData(new[] { "candy_star", "candy_moon" }, true, false, 2)]
    [InlineData(new string[0], true, true, 0)]
    [InlineData(new string[0], false, false, 0)]
    public void The_candy_check_stops_at_the_first_match_and_keeps_the_old_result_with_no_candy(string[] placed, bool before, bool after, int lines)
    {
        // Counting from here leaves out earlier lines. Star, heart, star logs two lines: the heart
        // ends the loop before the third.
        var logged = _host.Log.Lines.Count;

        var result = OrderMatch.Candies(placed, "candy_heart", before, "Order Check :");

        Assert.Equal(after, result);
        Assert.Equal(lines, _host.Log.Lines.Count - logged);
    }
}
