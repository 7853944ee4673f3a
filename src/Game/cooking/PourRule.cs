namespace SprinkleStreet.Game;

/// <summary>
/// Which item pours what, and how far it must lean first: the item named <paramref name="Item"/> starts the
/// controller's pour <paramref name="Pour"/> once its z angle reaches <paramref name="Threshold"/> degrees.
/// </summary>
public readonly record struct PourRule(string Item, float Threshold, string Pour)
{
    /// <summary>The milkshake items: milk, water jug, sugar.</summary>
    public static readonly PourRule[] Milkshake =
    [
        new("milk_pack", 80, "Milk_Fill"),
        new("jug_All_Items", 80, "Water_Fill"),
        new("Sugar_coll", 80, "Sugar_Fill"),
    ];

    /// <summary>The donut and glazed-donut items: milk, flour spoon, sugar, baking soda.</summary>
    public static readonly PourRule[] Donut =
    [
        new("milk_pack", 80, "Milk_Fill"),
        new("Flour_Spoon_Coll", 15, "Flour_Fill"),
        new("Sugar_coll", 80, "Sugar_Fill"),
        new("Baking_Soda_coll", 20, "Baking_Soda_Fill"),
    ];
}
