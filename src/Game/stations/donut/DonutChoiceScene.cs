using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The choice between the two donut stations: the cream donut and the glazed donut, each on its plate. The glazed
/// donut stays shut and says "soon" until its station is in the game, so the choice never leads nowhere.
/// </summary>
public static class DonutChoiceScene
{
    public const string Name = "Selection_Donut_Glaze_Donut";

    public static IEnumerable<string> Pictures => ["donut_cream_pink", "glaze_chocolate", "donut_plate", "cake_option_cell"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        var c = new GameObject("Selection_Donut_Glaze_Donut").AddComponent<Selection_Donut_Glaze_Donut>();
        c.Select_Text = SceneKit.Label(canvas, "Select_Text", "Which donut?", new Vector2(0, 420), 64).GameObject;
        c.Donut_All_Items = Choice(canvas, "Donut_Btn", "donut_cream_pink", new Vector2(-900, -30), c.Donut_Btn, open: true);
        c.Glaze_Donut_All_Items = Choice(canvas, "Glaze_Donut_Btn", "glaze_chocolate", new Vector2(900, -30), c.Glaze_Donut_Btn, open: StationScenes.IsBuilt(6));
    }

    private static GameObject Choice(Transform canvas, string name, string picture, Vector2 from, Action onClick, bool open)
    {
        var button = SceneKit.Button(canvas, name, "cake_option_cell", from, onClick, new Vector2(300, 300));
        EconomyUi.Picture(button.Transform, "Food", picture, new Vector2(0, 10), new Vector2(240, 240)).RaycastTarget = false;
        if (!open)
        {
            button.Interactable = false;
            SceneKit.Label(button.Transform, "Soon", "soon", new Vector2(0, -120), 48);
        }

        return button.GameObject;
    }
}
