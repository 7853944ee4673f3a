namespace SprinkleStreet.Game.Tests;

/// <summary>Which of a table's hint hands a child sees after the next frame: never two at once.</summary>
internal static class HintHandsOnScreen
{
    public static string TheOneDrawn(GameHost host, IReadOnlyList<string> hands)
    {
        host.Step();
        var drawn = hands.Where(h => HintTurns.IsDrawn(host.Find(h))).ToList();
        Assert.True(drawn.Count <= 1, "two hands at once: " + string.Join(", ", drawn));
        return drawn.SingleOrDefault() ?? "none";
    }
}
