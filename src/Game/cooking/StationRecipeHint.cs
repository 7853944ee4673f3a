using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The recipe hint every station scene carries: a recipe button beside the home button opens a popup with the
/// recipe card of the order's food (one card per item number, as <see cref="Hint_Controller"/> expects), which
/// shows what the customer asked for: the main picture and the decoration picture of the order.
/// </summary>
public static class StationRecipeHint
{
    public const string ButtonName = "Hint_Btn";
    public const string PopupName = "HintPopup";
    public const string CloseName = "Hint_Close";

    /// <summary>Where the recipe button stands unless a scene says otherwise: beside the home button, towards the middle.</summary>
    public static Vector2 BesideHome(Vector2 home) => home with { X = home.X - (MathF.Sign(home.X) * (StationHome.ButtonSize + 20)) };

    /// <summary>
    /// A picture of each food for a card when the order names no picture of its own (item numbers 1 to 7: the fries
    /// box, cake, milkshake, donut, cupcake, glazed donut, cookies).
    /// </summary>
    public static readonly IReadOnlyList<string> FoodPictures =
    [
        "fries_box_red", "cake_strawberry", "milkshake_strawberry", "donut_cream_pink", "cupcake_icing_pink", "glaze_pink",
        "cookie_cream_pink",
    ];

    /// <summary>The pictures the button and its popup use, for a scene's preload list.</summary>
    public static IEnumerable<string> Pictures => FoodPictures.Concat(["button_recipe", "button_close", "panel_popup"]);

    /// <summary>Puts the recipe button and its popup on a canvas of their own, above the scene's pieces. One call per scene.</summary>
    public static Hint_Controller Place(Vector2 at)
    {
        var canvas = SceneKit.Canvas("Hint_Canvas", order: 29).Transform;
        var hint = canvas.GameObject.AddComponent<Hint_Controller>();
        SceneKit.Button(canvas, ButtonName, "button_recipe", at, hint.OnClickHintPopUp, new Vector2(StationHome.ButtonSize, StationHome.ButtonSize));

        var (root, board) = SceneKit.Popup(canvas, PopupName, "Recipe");
        // The popup grows in from nothing each time it is opened.
        root.Transform.LocalScale = Vector3.Zero;
        SceneKit.Button(board, CloseName, "button_close", new Vector2(250, 170), hint.OnClickCross, new Vector2(96, 96));
        hint.HintPopup = root;
        for (var item = 1; item <= FoodPictures.Count; item++)
        {
            var card = SceneKit.Group(board, "Recipe_" + item, active: false);
            var recipe = card.AddComponent<RecipeCard>();
            recipe.Food = FoodPictures[item - 1];
            recipe.Main = SceneKit.Image(card.Transform, "Main", recipe.Food, new Vector2(-95, -10), new Vector2(230, 230));
            recipe.Plus = SceneKit.Label(card.Transform, "Plus", "+", new Vector2(60, -10), 72, new Vector2(60, 90));
            recipe.Decoration = SceneKit.Image(card.Transform, "Decoration", recipe.Food, new Vector2(160, -10), new Vector2(150, 150));
            hint.Hint_Recipe.Add(card);
        }

        return hint;
    }
}
