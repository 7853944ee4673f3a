using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>The economy's rewards: a wrapped present for the timed gifts and a little food van for the calendar.</summary>
internal static class EconomyPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["gift_box"] = GiftBox;
        r["reward_van"] = Van;
    }

    private static RgbaImage GiftBox()
    {
        var p = new Painter(170, 170);
        var box = Shapes.RoundedRect(22, 74, 126, 84, 14);
        Toon.Body(p, box, Palette.HotPink);
        var lid = Shapes.RoundedRect(14, 54, 142, 32, 12);
        Toon.Body(p, lid, Palette.Strawberry);
        var ribbon = Shapes.RoundedRect(74, 54, 22, 104, 6);
        Toon.Body(p, ribbon, Palette.Sunny, ToonOptions.Default with { DropShadow = false });
        foreach (var flip in new[] { -1f, 1f })
        {
            var loop = Shapes.Ellipse(85 + (flip * 26), 40, 26, 17);
            Toon.Body(p, loop, Palette.Sunny, ToonOptions.Default with { DropShadow = false });
        }

        Toon.Body(p, Shapes.Circle(85, 44, 13), Palette.Lighten(Palette.Sunny, 0.2f), ToonOptions.Default with { DropShadow = false });
        Toon.Face(p, 85, 120, 52);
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
            Toon.Body(p, Shapes.Circle(x, 136, 20), Palette.Chocolate);
            p.Fill(Shapes.Circle(x, 136, 8), Palette.Pebble);
        }

        Toon.Face(p, 168, 112, 30);
        return p.ToImage();
    }
}
