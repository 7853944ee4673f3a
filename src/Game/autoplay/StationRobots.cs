namespace SprinkleStreet.Game;

/// <summary>The stations the robot can play, by the food's command-line name.</summary>
public static class StationRobots
{
    private static readonly StationRobot[] s_all = [new CakeRobot(), new CookieRobot(), new CupcakeRobot(), new MilkshakeRobot(), new DonutRobot(), new GlazedDonutRobot()];

    /// <summary>The foods the robot can play, by command-line name.</summary>
    public static IReadOnlyList<string> Items => Array.ConvertAll(s_all, s => s.Item);

    public static StationRobot? For(string item) => Array.Find(s_all, s => s.Item == item);

    /// <summary>The station robot for an item number the hub drew, or null.</summary>
    public static StationRobot? For(int number) => Array.Find(s_all, s => s.Number == number);
}
