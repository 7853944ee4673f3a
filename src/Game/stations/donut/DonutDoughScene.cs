/*
 * Supplies the donut's own components, mixing rate and next scene as a recipe, and leaves the
 * building of the table to the shared DoughTableScene.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut station's first scene: the donut family's dough table (<see cref="DoughTableScene"/>).</summary>
public static class DonutDoughScene
{
    public const string Name = StationScenes.Donut;

    public static IEnumerable<string> Pictures => DoughTableScene.Pictures;

    /// <summary>
    /// The entries are functions, so nothing is created when the class loads; they can run only
    /// once a scene is being built.
    /// </summary>
    private static readonly DoughTableRecipe s_recipe = new()
    {
        ControllerName = "Donut_Making_2_Main",
        AddController = go => go.AddComponent<Donut_Making_2_Main>(),
        AddButter = go => go.AddComponent<Collider_Script_Butter_Donut_Making_2>(),
        AddEgg = (go, hint) =>
        {
            // HandCrack belongs to this egg class, so the hint is set here, where the exact type
            // is known; the egg hands it on through TapHint.
            var egg = go.AddComponent<Collider_Script_Egg_Donut_Making_2>();
            egg.HandCrack = hint;
            return egg;
        },
        AddMixer = go => go.AddComponent<Blender_Coll_Donut_Making_2>(),
        MixRate = 0.25f,
        NextButton = canvas => DonutKitchen.NextButton(canvas, DonutRollingScene.Name),
    };

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        DoughTableScene.Build(s_recipe, Pictures);
    }
}
