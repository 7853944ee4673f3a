/*
 * Checks how StepFields picks an entry from a list by number and what it logs when it can't. Each
 * case gets its own host with an empty scene, whose log the tests read.
 */
namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class StepFieldsTests : IDisposable
{
    private readonly GameHost _host;

    public StepFieldsTests()
    {
        _host = GameHost.CreateTemporary();
        _host.LoadEmptyScene();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Choices count from one: 1 gives apple and 3 gives berry. 0, 4 and -2 fall outside the three
    /// entries, so each gives apple and adds to the log.
    /// </summary>
    [Theory]
    [InlineData(1, "apple", false)]
    [InlineData(3, "berry", false)]
    [InlineData(0, "apple", true)]
    [InlineData(4, "apple", true)]
    [InlineData(-2, "apple", true)]
    public void A_choice_from_one_selects_its_entry_and_one_that_does_not_fit_shows_the_first_with_a_log_line(int chosen, string shown, bool logged)
    {
        var before = _host.Log.Lines.Count;

        Assert.Equal(shown, StepFields.Chosen(["apple", "banana", "berry"], chosen, "fruit"));
        Assert.Equal(logged, _host.Log.Lines.Count > before);
    }

    [Fact]
    public void An_empty_list_gives_nothing_and_says_so()
    {
        Assert.Null(StepFields.Entry<string>([], 0, "cream"));
        Assert.Contains(_host.Log.Lines, l => l.Message.Contains("no cream", StringComparison.Ordinal));
    }
}
