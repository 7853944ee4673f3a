using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The station step fields of <c>GameManager</c> and the choices that select per-item pictures in later scenes
/// (<c>_G_Fruits</c>, <c>_G_Donut_Cream_Layer</c> from 1; <c>cake_value</c> and the like from 0). A choice that
/// does not fit its list (a scene opened without its choice, a list shorter than the grid) falls back to the first
/// entry with one log line instead of stopping the scene.
/// <code>
/// fruit.Sprite = StepFields.Chosen(fruitSprites, GameManager.Instance._G_Fruits, "fruit");
/// cake.Sprite = StepFields.Entry(rawCakes, cake_selection_script.cake_value, "cake");
/// </code>
/// </summary>
public static class StepFields
{
    /// <summary>The milkshake's home: its knife, task, fruit and machine choices start over.</summary>
    public static void ResetMilkshake()
    {
        var gm = GameManager.Instance;
        gm.loading_count = 0;
        gm.loading_task = 0;
        gm._G_Fruits = 0;
        gm._G_Machine = 0;
    }

    /// <summary>Entry <paramref name="index"/> (from 0), or the first entry when it is out of range; default for an empty list.</summary>
    public static T? Entry<T>(IReadOnlyList<T>? entries, int index, string what)
    {
        if (entries is null || entries.Count == 0)
        {
            Log.Warning($"no {what} to choose from");
            return default;
        }

        if (index < 0 || index >= entries.Count)
        {
            Log.Warning($"{what} {index} is not among the {entries.Count} there are; showing the first");
            return entries[0];
        }

        return entries[index];
    }

    /// <summary>The entry a choice numbered from 1 selects (entry <paramref name="chosen"/> - 1).</summary>
    public static T? Chosen<T>(IReadOnlyList<T>? entries, int chosen, string what) => Entry(entries, chosen - 1, what);
}
