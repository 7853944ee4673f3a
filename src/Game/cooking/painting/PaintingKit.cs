using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// What a scene needs to set up a painting step: the stamp template, the cream that shows only inside the stamps,
/// and the food's area under the finger. A creaming step, the cake's say,
/// in a scene's Build (the cream's sorting order keeps the one below it free for the cream's edge):
/// <code>
/// var cake = SceneKit.Sprite("cake", "cake_1_baked", Vector3.Zero, order: 4).GameObject;
/// var cream = PaintingKit.Cream(cake.Transform, "creem", GameSprites.Get("cream_spread_vanilla"), 6);
/// PaintingKit.FoodArea(cake, Vector2.Zero, new Vector2(2.1f, 1.4f));
/// var painter = cake.AddComponent&lt;cake_MaskDetect&gt;();
/// painter.prefa = PaintingKit.StampTemplate(0.9f, creamOrder: 6);
/// painter.ParentObj = new GameObject("Stamps");
/// (painter.creem, painter.tool, painter.cup, painter.hand, painter.Next_btn) = (cream, knife, cup, hand, next);
/// knife.AddComponent&lt;BoxCollider2D&gt;(); knife.AddComponent&lt;cake_Drag&gt;(); knife.AddComponent&lt;cake_knife&gt;();
/// </code>
/// The next button calls the tool's <c>Next_func</c>.
/// </summary>
public static class PaintingKit
{
    /// <summary>The name of every stamp and of its mask shape.</summary>
    public const string StampPicture = "paint_stamp";

    /// <summary>The local scale the cookie, cupcake and cake painters give each stamp.</summary>
    public const float StampScale = 42f;

    /// <summary>How far below the cream its edge shows, in world units: the cream looks thick, not printed.</summary>
    public const float EdgeDrop = 0.045f;

    /// <summary>How much wider than the cream's stamp its edge's stamp is.</summary>
    public const float EdgeGrowth = 1.12f;

    private const string EdgeSuffix = "_edge";
    private const string BridgeSuffix = "_bridge";

    // One texture for every stamp of the run (and one for the joins), so the window uploads each shape once.
    private static readonly Lazy<Texture2D> s_stampTexture = new(() => new Texture2D(StampPicture, PaintingPictures.Stamp()));
    private static readonly Lazy<Texture2D> s_bridgeTexture = new(() => new Texture2D(StampPicture + BridgeSuffix, PaintingPictures.StampBridge()));

    /// <summary>
    /// The stamp template: a round mask <paramref name="diameter"/> world units across once the painter gives it
    /// <paramref name="scale"/> (use 1 for a painter that keeps the template's scale). With
    /// <paramref name="creamOrder"/> the stamp acts only on sprites of that sorting order, so other masked
    /// pictures of the scene are left alone, and a second, slightly wider mask a little lower acts on the order
    /// below it, where <see cref="Cream"/> puts the cream's darker edge.
    /// </summary>
    public static Prefab StampTemplate(float diameter, float scale = StampScale, int? creamOrder = null)
    {
        // The round shape fills only the middle of its square: the square is sized so the shape is the diameter.
        var texture = s_stampTexture.Value;
        var ppu = 2f * PaintingPictures.StampRadius * scale / diameter;
        var sprite = new Sprite(StampPicture, texture, ppu);
        var band = new Sprite(StampPicture + BridgeSuffix, s_bridgeTexture.Value, ppu);
        return new Prefab(StampPicture, parent =>
        {
            var go = new GameObject(StampPicture, parent);
            Mask(go, sprite, creamOrder);
            Mask(Part(go, StampPicture + BridgeSuffix), band, creamOrder);
            if (creamOrder is { } order)
            {
                var edge = Part(go, StampPicture + EdgeSuffix);
                edge.SetActive(true);
                edge.Transform.LocalPosition = new Vector3(0f, -EdgeDrop / scale, 0f);
                edge.Transform.LocalScale = new Vector3(EdgeGrowth, EdgeGrowth, 1f);
                Mask(edge, sprite, order - 1);
                Mask(Part(go, StampPicture + EdgeSuffix + BridgeSuffix), band, order - 1);
            }

            return go;
        });
    }

    /// <summary>
    /// Joins a stamp to the one laid on the frame before it in the same stroke, so a quick finger leaves one smear
    /// rather than a row of blobs: the stamp's band (and its edge's) is stretched from the earlier stamp's centre
    /// to this one's. Stamps close enough to overlap well are left round.
    /// </summary>
    public static void Bridge(GameObject stamp, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(stamp);
        if (stamp.Transform.Find(StampPicture + BridgeSuffix) is not { } bridge || bridge.GetComponent<SpriteMask>()?.Sprite is not { } band)
        {
            return;
        }

        var to = stamp.Transform.Position;
        var step = new Vector2(to.X - from.X, to.Y - from.Y);
        var length = step.Length();
        var bandLength = band.WorldSize.X * stamp.Transform.LossyScale.X;
        var diameter = bandLength * 2f * PaintingPictures.StampRadius / PaintingPictures.StampSize;
        if (length < 0.4f * diameter || bandLength <= 0f)
        {
            return;
        }

        var angle = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
        Stretch(bridge, from, to, 0f, 1f, length / bandLength, angle);
        if (stamp.Transform.Find(StampPicture + EdgeSuffix + BridgeSuffix) is { } edgeBridge)
        {
            Stretch(edgeBridge, from, to, -EdgeDrop, EdgeGrowth, length / bandLength, angle);
        }
    }

    private static void Stretch(Transform part, Vector3 from, Vector3 to, float drop, float thickness, float length, float angle)
    {
        part.GameObject.SetActive(true);
        part.Position = new Vector3((from.X + to.X) / 2f, ((from.Y + to.Y) / 2f) + drop, to.Z);
        part.EulerAngles = new Vector3(0f, 0f, angle);
        part.LocalScale = new Vector3(length, thickness, 1f);
    }

    /// <summary>A part of a stamp, hidden until it is placed.</summary>
    private static GameObject Part(GameObject stamp, string name)
    {
        var part = new GameObject(name, stamp.Transform);
        part.SetActive(false);
        return part;
    }

    private static void Mask(GameObject go, Sprite sprite, int? order)
    {
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = sprite;
        mask.AlphaCutoff = 0.5f;
        if (order is { } o)
        {
            mask.IsCustomRange = true;
            mask.BackSortingOrder = o - 1;
            mask.FrontSortingOrder = o;
        }
    }

    /// <summary>
    /// The cream picture laid on the food, drawn only inside the stamps until the painting completes, over a
    /// darker copy (its edge, one sorting order below) that the stamps show a little wider and lower, so a
    /// half-spread cream has a soft thick rim. The edge is no longer drawn once the cream is whole.
    /// </summary>
    public static SpriteRenderer Cream(Transform food, string name, Sprite sprite, int sortingOrder, Vector3 localPosition = default)
    {
        ArgumentNullException.ThrowIfNull(food);
        var go = new GameObject(name, food);
        go.Transform.LocalPosition = localPosition;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = sortingOrder;
        sr.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var edge = new GameObject(name + EdgeSuffix, go.Transform).AddComponent<SpriteRenderer>();
        edge.Sprite = sprite;
        edge.SortingOrder = sortingOrder - 1;
        edge.Color = new Color(0.8f, 0.7f, 0.66f, 0.85f);
        edge.MaskInteraction = MaskInteraction.VisibleInsideMask;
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

    /// <summary>Shows the whole cream: no longer masked, and its edge (hidden under it now) no longer drawn.</summary>
    public static void ShowWhole(SpriteRenderer cream)
    {
        ArgumentNullException.ThrowIfNull(cream);
        cream.MaskInteraction = MaskInteraction.None;
        if (cream.Transform.Find(cream.GameObject.Name + EdgeSuffix)?.GetComponent<SpriteRenderer>() is { } edge)
        {
            edge.Enabled = false;
        }
    }
}
