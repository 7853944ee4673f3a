using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// One recipe card of the recipe hint: when it is shown it pictures the current order, its main item and, beside a
/// plus, its decoration. Without an order picture (no order drawn yet) it shows the food alone.
/// </summary>
public sealed class RecipeCard : Component
{
    /// <summary>The food's own picture, shown when the order names none.</summary>
    public string Food = "";

    public Image? Main;
    public Text? Plus;
    public Image? Decoration;

    protected override void OnEnable()
    {
        var order = GameManager.Instance;
        var main = ArtLibrary.Has(order.MainItemName) ? order.MainItemName : Food;
        var deco = ArtLibrary.Has(order.ChilItem) ? order.ChilItem : null;
        if (Main.Alive() is { } image && ArtLibrary.Has(main))
        {
            image.Sprite = GameSprites.Get(main);
        }

        Plus.Alive()?.GameObject.SetActive(deco is not null);
        if (Decoration.Alive() is { } decoration)
        {
            decoration.GameObject.SetActive(deco is not null);
            if (deco is not null)
            {
                decoration.Sprite = GameSprites.Get(deco);
            }
        }
    }
}
