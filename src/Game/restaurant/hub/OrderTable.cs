namespace SprinkleStreet.Game;

/// <summary>
/// Which item a button's customer orders: a van mostly serves its own food, and now and then a food of an earlier
/// button. r is a draw from 0 to 99.
/// </summary>
public static class OrderTable
{
    public const int LastItem = 7;

    // For each order number: the highest r of each band, first band the button's own item, then one earlier each.
    private static readonly int[][] s_bands =
    [
        [],
        [],
        [99],
        [90, 99],
        [80, 90, 99],
        [70, 80, 90, 99],
        [70, 80, 90, 95, 99],
        [70, 75, 80, 85, 90, 99],
    ];

    public static int Draw(int order, int selected, int r)
    {
        if (order < 2 || order > LastItem)
        {
            return selected;
        }

        var bands = s_bands[order];
        for (var step = 0; step < bands.Length; step++)
        {
            if (r <= bands[step])
            {
                return selected - step;
            }
        }

        return selected;
    }

    /// <summary>The button that a completed order opens in the unlock-chain scenario; null where none is named.</summary>
    public static string? ProgressionName(int order) => order switch
    {
        2 => "Shake_btn",
        3 => "Donut_btn",
        4 => "Glaze_btn",
        5 => "Cookie_btn",
        6 => "CupCake_btn",
        _ => null,
    };
}
