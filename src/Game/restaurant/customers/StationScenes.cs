using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The first scene of each item's station, by item number (entry 0 is the fries box of the hub's first button).
/// The names of stations still to come live here too, so a station's engineers set its name in one place. Here is
/// also the one fact every offer, lock and reward asks before it opens a station: is its first scene in this build.
/// </summary>
public static class StationScenes
{
    /// <summary>The milkshake's machine choice (push-button blender or hand crank), before "1_Shake_Making".</summary>
    public const string MilkshakeMachine = "0_Shake_Machine";

    public const string Donut = "2_Donut_Making";

    public const string GlazedDonut = "1_Glaze_Donut";

    /// <summary>The cookie station's first scene (its mixing); set by the cookie station.</summary>
    public const string Cookies = CookieMixingScene.Name;

    public static readonly IReadOnlyList<string> FirstScene =
    [
        FriesBoxScene.Name, CakeSelectionScene.Name, MilkshakeMachine, Donut, CupcakeMixingScene.Name, GlazedDonut, Cookies,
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
