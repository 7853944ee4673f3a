using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The unlock chain of economy scenario 3: an order drawn at a station button names the next button
/// ("ProgressionName"), and finishing that order opens it: cake, milkshake, donut, glazed donut, cupcake, cookies.
/// </summary>
public static class ProgressionChain
{
    public const int Scenario = 3;
    public const string Key = "ProgressionName";

    /// <summary>Whether this run plays the chain.</summary>
    public static bool Active => GameManager.Instance.EconomyScenerio == Scenario;

    /// <summary>
    /// Called when an order is finished: in the chain scenario opens the button the order named. A missing name
    /// (no order drawn, or one that names nothing) is skipped with one log line.
    /// </summary>
    public static void OrderCompleted()
    {
        if (!Active)
        {
            return;
        }

        var name = Prefs.GetString(Key, "");
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("progression: no next button named; nothing opens");
            return;
        }

        Prefs.SetInt(name, 1);
        Prefs.Save();
        Log.Info("progression: " + name + " opened");
    }
}
