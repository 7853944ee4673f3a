/*
 * Registers the reward pictures by name as functions that paint a new image when called. Each
 * method stacks shapes from back to front on its own canvas, and later pieces hide the joints of
 * earlier ones. The three medals share one method and differ just in the metal colour, from which
 * the outline and shading are worked out.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>The economy's rewards: a wrapped present for the timed gifts and a little food van for the calendar.</summary>
internal static class EconomyPictures
{
    /// <summary>
    /// Methods without parameters are stored directly, while the medals need a lambda to pass their
    /// colour along.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["gift_box"] = GiftBox;
        r["reward_van"] = Van;
        r["coin_bag"] = CoinBag;
        r["medal_bronze"] = () => Medal(Color.FromHex("#D98A4E"));
        r["medal_silver"] = () => Medal(Color.FromHex("#C9D3E0"));
        r["medal_gold"] = () => Medal(Palette.Gold);
    }

    private static RgbaImage GiftBox()
    {
        var p = new Painter(170, 170);
        var box = Shapes.RoundedRect(22, 74, 126, 84, 14);
        Toon.Body(p, box, Palette.HotPink);
        var lid = Shapes.RoundedRect(14, 54, 142, 32, 12);
        Toon.Body(p, lid, Palette.Strawberry);
        // Starts at the lid's top and ends at the box's bottom, y 54 to 158, so it has to come
        // after both to read as one band round the present.
        var ribbon = Shapes.RoundedRect(74, 54, 22, 104, 6);
        Toon.Body(p, ribbon, Palette.Sunny, ToonOptions.Default with { DropShadow = false });
        foreach (var flip in new[] { -1f, 1f })
        {
            // The loops are centred at x 59 and 111 and are 26 wide on each side, so they touch at
            // x 85. The knot painted after them covers that point.
            var loop = Shapes.Ellipse(85 + (flip * 26), 40, 26, 17);
            Toon.Body(p, loop, Palette.Sunny, ToonOptions.Default with { DropShadow = false });
        }

        Toon.Body(p, Shapes.Circle(85, 44, 13), Palette.Lighten(Palette.Sunny, 0.2f), ToonOptions.Default with { DropShadow = false });
        Toon.Face(p, 85, 120, 52);
        return p.ToImage();
    }

    // A round medal on two ribbon tails; the icon of the achievement sits in its middle.
    private static RgbaImage Medal(Color metal)
    {
        var p = new Painter(130, 140);
        foreach (var flip in new[] { -1f, 1f })
        {
            // With flip at -1 the tail leans left and at 1 right. Both start at about y 80, behind
            // the disc that is painted next and reaches y 112, so just the notched ends hang out.
            var tail = new VectorPath().MoveTo(65 + (flip * 8), 80).LineTo(65 + (flip * 40), 130).LineTo(65 + (flip * 22), 124)
                .LineTo(65 + (flip * 14), 134).LineTo(65 - (flip * 6), 84).Close();
            Toon.Body(p, tail, flip < 0 ? Palette.Ocean : Palette.HotPink);
        }

        Toon.Body(p, Shapes.Circle(65, 60, 52), metal, ToonOptions.Default with { OutlineColor = Palette.Darken(metal, 0.55f) });
        var inner = Shapes.Circle(65, 60, 38);
        // The gradient runs from 22 to 98, the top and bottom of the inner circle (60 minus and
        // plus 38), so the full range of shades falls on it. Move or resize the circle and these
        // two must follow.
        p.Fill(inner, Paint.Vertical(22, 98, Palette.Lighten(metal, 0.5f), Palette.Lighten(metal, 0.15f)));
        Toon.InnerShade(p, inner, Palette.Darken(metal, 0.3f).WithAlpha(0.7f), -4);
        return p.ToImage();
    }

    private static RgbaImage CoinBag()
    {
        var p = new Painter(170, 190);
        var sack = new VectorPath().MoveTo(62, 60).CubicTo(10, 80, 12, 176, 85, 176).CubicTo(158, 176, 160, 80, 108, 60).Close();
        Toon.Body(p, sack, Palette.Caramel);
        var neck = Shapes.RoundedRect(58, 44, 54, 20, 9);
        Toon.Body(p, neck, Palette.Cherry, ToonOptions.Default with { DropShadow = false });
        // Its lower corners, x 62 and 108, repeat the sack's upper ones, so the cloth seems to run
        // on through the tie. The tie at y 44 to 64 overlaps both pieces.
        var top = new VectorPath().MoveTo(62, 46).LineTo(46, 14).CubicTo(70, 24, 100, 24, 124, 14).LineTo(108, 46).Close();
        Toon.Body(p, top, Palette.Caramel, ToonOptions.Default with { DropShadow = false });
        Toon.Body(p, Shapes.Circle(85, 104, 24), Palette.Gold, ToonOptions.Default with { DropShadow = false, OutlineColor = Palette.GoldDeep });
        p.Fill(Shapes.Star(85, 105, 13, 6, 5, 2), Palette.GoldDeep);
        Toon.Face(p, 85, 148, 44);
        return p.ToImage();
    }

    private static RgbaImage Van()
    {
        var p = new Painter(220, 170);
        var body = Shapes.RoundedRect(14, 34, 190, 100, 24);
        Toon.Body(p, body, Palette.Sky);
        var awning = Shapes.RoundedRect(30, 20, 120, 26, 10);
        Toon.Body(p, awning, Palette.Strawberry, ToonOptions.Default with { DropShadow = false });
        var window = Shapes.RoundedRect(36, 56, 96, 44, 10);
        Toon.Body(p, window, Palette.Cream, ToonOptions.Default with { DropShadow = false });
        Toon.Body(p, Shapes.Circle(84, 70, 14), Palette.Strawberry, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3 });
        var cab = Shapes.RoundedRect(148, 52, 42, 36, 10);
        Toon.Body(p, cab, Palette.Lighten(Palette.Sky, 0.55f), ToonOptions.Default with { DropShadow = false });
        foreach (var x in new[] { 56f, 162f })
        {
            // The wheels reach up to y 116 while the body ends at about y 134, so they must follow
            // the body to stand in front of it.
            Toon.Body(p, Shapes.Circle(x, 136, 20), Palette.Chocolate);
            p.Fill(Shapes.Circle(x, 136, 8), Palette.Pebble);
        }

        // Comes after the wheels because the face, centred at x 168, lies close above the rear one
        // at x 162 and could otherwise be partly covered.
        Toon.Face(p, 168, 112, 30);
        return p.ToImage();
    }
}
