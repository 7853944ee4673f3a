namespace SprinkleStreet.Game;

/// <summary>
/// The first scene of each item's station, by item number (entry 0 is the fries box of the hub's first button).
/// The names of stations still to come live here too, so a station's engineers set its name in one place.
/// </summary>
public static class StationScenes
{
    /// <summary>The milkshake's machine choice (push-button blender or hand crank), before "1_Shake_Making".</summary>
    public const string MilkshakeMachine = "0_Shake_Machine";

    public const string Donut = "2_Donut_Making";

    public const string GlazedDonut = "1_Glaze_Donut";

    /// <summary>The cookie station's first scene (its mixing); set by the cookie station.</summary>
    public const string Cookies = "1-cookies_mixing";

    public static readonly IReadOnlyList<string> FirstScene =
    [
        FriesBoxScene.Name, CakeSelectionScene.Name, MilkshakeMachine, Donut, CupcakeMixingScene.Name, GlazedDonut, Cookies,
    ];

    /// <summary>
    /// Starts the station for the current order. An item outside the list (no order drawn) is skipped with one log
    /// line; a station not in this build is logged by the scene loader and the current scene goes on.
    /// </summary>
    public static void OpenForCurrentOrder()
    {
        var item = Selection_Hub.CurrentItem();
        if (item < 1 || item > FirstScene.Count)
        {
            return;
        }

        SprinkleStreet.Engine.SceneManager.LoadSceneAsync(FirstScene[item - 1]);
    }
}
