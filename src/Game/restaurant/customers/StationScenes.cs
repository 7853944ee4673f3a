using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The first scene of each item's station, by item number (entry 0 is the fries box of the hub's first button), and
/// the one fact every offer, lock and reward asks before it opens a station: is its first scene in this build.
/// </summary>
public static class StationScenes
{
    public static readonly IReadOnlyList<string> FirstScene =
    [
        "Fries_Box", "1-cake_selection", "1-milkshake_making", "1-donut_dough", "1-cup_cake_selection", "1-glaze_donut_dough",
        "1-cookies_mixing",
    ];

    /// <summary>The hub's vans 1 to 5 serve items 3 to 7.</summary>
    public const int FirstVanItem = 3;

    /// <summary>
    /// True when the station of <paramref name="item"/> (1 fries to 7 cookies) can be played: its first scene is
    /// registered. A van whose station is not here yet stays shut and says "soon"; registering the station's
    /// scenes is all it takes to open it.
    /// </summary>
    public static bool IsBuilt(int item) =>
        item >= 1 && item <= FirstScene.Count && SceneManager.IsRegistered(FirstScene[item - 1]);

    /// <summary><see cref="IsBuilt"/> for van 1 (the milkshake van) to 5 (the cookie van).</summary>
    public static bool IsVanBuilt(int van) => IsBuilt(van + FirstVanItem - 1);

    /// <summary>
    /// Starts the station for the current order. An item outside the list (no order drawn) is skipped with one log
    /// line; so is a station not in this build, and the current scene goes on.
    /// </summary>
    public static void OpenForCurrentOrder()
    {
        var item = Selection_Hub.CurrentItem();
        if (item < 1 || item > FirstScene.Count)
        {
            return;
        }

        if (!IsBuilt(item))
        {
            Log.Warning($"Station: '{FirstScene[item - 1]}' is not in this game yet");
            return;
        }

        SceneManager.LoadSceneAsync(FirstScene[item - 1]);
    }
}
