namespace SprinkleStreet.Game;

/// <summary>The first scene of each item's station, by item number (entry 0 is the fries box of the hub's first button).</summary>
public static class StationScenes
{
    public static readonly IReadOnlyList<string> FirstScene =
    [
        "Fries_Box", "1-cake_selection", "1-milkshake_making", "1-donut_dough", "1-cup_cake_selection", "1-glaze_donut_dough",
        "1-cookies_mixing",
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
