using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The order of the last pressed button, read back from the store, as the deterministic redraw uses it.</summary>
public static class ButtonOrder
{
    /// <summary>
    /// Sets the hub's item to the stored "SelectedOrder" and returns it. A stored value that is no food (damaged, or
    /// the first button's 1) leaves the item unchanged, with one log line.
    /// </summary>
    public static int FromStore()
    {
        var order = Prefs.GetInt("SelectedOrder", 0);
        var hub = Selection_Hub.Instance;
        if (order is < 2 or > OrderTable.LastItem)
        {
            Log.Warning($"Order: stored order {order} is no food; keeping item {hub?.SelectedItem ?? 0}");
            return hub?.SelectedItem ?? 0;
        }

        // Drawn and not used, so that a seeded run draws as many numbers as the hub's own drawing.
        _ = GameRandom.Range(0, 100);
        if (hub is not null)
        {
            hub.SelectedItem = order;
        }

        return order;
    }
}
