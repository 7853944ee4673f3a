using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What every cupcake scene builds the same way: touch areas in world units and the home button.</summary>
internal static class CupcakeStation
{
    /// <summary>A box trigger area that takes the finger and meets other areas (world units, a little larger than the picture).</summary>
    public static BoxCollider Box(GameObject go, float width, float height, bool enabled = true, float dx = 0, float dy = 0)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 0.1f);
        box.Center = new Vector3(dx, dy, 0);
        box.IsTrigger = true;
        box.Enabled = enabled;
        return box;
    }

    /// <summary>How every cupcake scene opens: the kitchen's pink wall behind the backdrop.</summary>
    public static StationOpening Opening(IEnumerable<string> pictures, string backdrop, Vector2? recipeAt = null) => new()
    {
        Pictures = pictures,
        Backdrop = backdrop,
        Background = Color.FromHex("#FFE3EC"),
        RecipeAt = recipeAt,
    };

    /// <summary>Points the kit's home button (which asks first) at <paramref name="scene"/>; returns the button.</summary>
    public static GameObject HomeTo(StationScene opened, string scene)
    {
        opened.Home.Home!.SceneString = scene;
        return opened.Home.Transform.Find(StationHome.ButtonName)!.GameObject;
    }
}
