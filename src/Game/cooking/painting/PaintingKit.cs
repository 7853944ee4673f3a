using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// What a scene needs to set up a painting step: the stamp template, the cream that shows only inside the stamps,
/// the food's area under the finger, and hints shown or hidden the house way.
/// </summary>
public static class PaintingKit
{
    /// <summary>The name of every stamp and of its mask shape.</summary>
    public const string StampPicture = "paint_stamp";

    // One texture for every stamp of the run, so the window uploads the shape once.
    private static readonly Lazy<Texture2D> s_stampTexture = new(() => new Texture2D(StampPicture, PaintingPictures.Stamp()));

    /// <summary>The local scale the cookie, cupcake and cake painters give each stamp.</summary>
    public const float StampScale = 42f;

    /// <summary>
    /// The stamp template: a round mask <paramref name="diameter"/> world units across once the painter gives it
    /// <paramref name="scale"/> (use 1 for a painter that keeps the template's scale). With
    /// <paramref name="creamOrder"/> the stamps act only on sprites of that sorting order, so other masked
    /// pictures of the scene are left alone.
    /// </summary>
    public static Prefab StampTemplate(float diameter, float scale = StampScale, int? creamOrder = null)
    {
        var texture = s_stampTexture.Value;
        var sprite = new Sprite(StampPicture, texture, texture.Width * scale / diameter);
        return new Prefab(StampPicture, parent =>
        {
            var go = new GameObject(StampPicture, parent);
            var mask = go.AddComponent<SpriteMask>();
            mask.Sprite = sprite;
            mask.AlphaCutoff = 0.5f;
            if (creamOrder is { } order)
            {
                mask.IsCustomRange = true;
                mask.BackSortingOrder = order - 1;
                mask.FrontSortingOrder = order;
            }

            return go;
        });
    }

    /// <summary>The cream picture laid on the food, drawn only inside the stamps until the painting completes.</summary>
    public static SpriteRenderer Cream(Transform food, string name, Sprite sprite, int sortingOrder, Vector3 localPosition = default)
    {
        ArgumentNullException.ThrowIfNull(food);
        var go = new GameObject(name, food);
        go.Transform.LocalPosition = localPosition;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = sortingOrder;
        sr.MaskInteraction = MaskInteraction.VisibleInsideMask;
        return sr;
    }

    /// <summary>The area of the food the finger paints over, as a polygon in the food's local units.</summary>
    public static PolygonCollider2D FoodArea(GameObject food, params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(food);
        var area = food.AddComponent<PolygonCollider2D>();
        area.Points = points;
        return area;
    }

    /// <summary>An ellipse-shaped food area (a round cake top, a cookie, a donut), in the food's local units.</summary>
    public static PolygonCollider2D FoodArea(GameObject food, Vector2 centre, Vector2 radii, int corners = 24)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = i * MathF.Tau / corners;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        return FoodArea(food, points);
    }

    /// <summary>Shows or hides a hint: by its image or sprite where it has one, else the whole object.</summary>
    public static void ShowHint(GameObject? hint, bool show)
    {
        if (hint.Alive() is not { } go)
        {
            return;
        }

        if (go.GetComponent<Image>() is { } image)
        {
            image.Enabled = show;
        }
        else if (go.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = show;
        }
        else
        {
            go.SetActive(show);
        }
    }

    internal static void ResetForNewRun()
    {
        cookies_MaskDetect.ResetForNewRun();
        cupcake_MaskDetect.ResetForNewRun();
        cake_MaskDetect.ResetForNewRun();
        Donut_MaskDetect.ResetForNewRun();
    }
}
