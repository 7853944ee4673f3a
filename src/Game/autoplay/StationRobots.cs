namespace SprinkleStreet.Game;

/// <summary>The stations the robot can play, by the food's command-line name.</summary>
public static class StationRobots
{
    private static readonly StationRobot[] s_all = [new CakeRobot(), new CookieRobot(), new CupcakeRobot()];

    public static StationRobot? For(string item) => Array.Find(s_all, s => s.Item == item);
}
