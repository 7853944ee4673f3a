using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>Pieces several picture families share: the pressable 3D base and the white symbol on it.</summary>
internal static class PictureKit
{
    public const float Outline = 5f;

    /// <summary>Solid shape made of parts (all filled) with holes cut out.</summary>
    public static VectorPath Cut(VectorPath solid, params VectorPath[] holes)
    {
        var path = solid.Expanded(0);
        foreach (var hole in holes)
        {
            path.Add(hole.Expanded(0).Reversed());
        }

        return path;
    }

    public static VectorPath Union(params VectorPath[] parts)
    {
        var path = new VectorPath();
        foreach (var part in parts)
        {
            path.Add(part.Expanded(0));
        }

        return path;
    }

    /// <summary>
    /// A button you want to press: a darker slab <paramref name="depth"/> units below the face, one outline round both,
    /// a soft shadow, and the face lit and glossy.
    /// </summary>
    public static void PressableBase(Painter p, VectorPath face, Color color, float depth = 7f, VectorPath? gloss = null)
    {
        var slab = face.Translated(0, depth);
        var both = Union(face, slab);
        var outer = both.Expanded(Outline);
        p.Shadow(outer, Palette.Shadow, 3.5f, 1f, 4f, outer);
        p.Outline(both, Outline, Palette.Outline);
        p.Fill(slab, Palette.Darken(color, 0.32f));
        Toon.Surface(p, face, color, ToonOptions.Default with { ShadeDepth = 6f, GlossShape = gloss });
    }

    /// <summary>A symbol on a button: embossed with a darker drop below it and a soft rim, filled almost white.</summary>
    public static void Symbol(Painter p, VectorPath symbol, Color buttonColor, Color? fill = null)
    {
        var rim = Palette.Darken(buttonColor, 0.42f);
        p.Fill(symbol.Expanded(2.5f).Translated(0, 3.5f), rim.WithAlpha(0.55f));
        p.Outline(symbol, 2.5f, rim);
        var (_, y, _, h) = symbol.Bounds();
        var top = fill ?? Color.White;
        p.Fill(symbol, Paint.Vertical(y, y + h, Palette.Lighten(top, 0.4f), Color.Lerp(top, Palette.Lighten(buttonColor, 0.55f), fill is null ? 1f : 0.15f)));
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
