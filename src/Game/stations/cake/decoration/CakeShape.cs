using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The outline of a cake picture (340 x 280 px at 100 px a unit, centred): round top, straight sides, round bottom.</summary>
internal static class CakeShape
{
    public static Vector2[] Outline()
    {
        const int half = 12;
        var points = new List<Vector2>();
        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI * i / half;
            points.Add(new Vector2(MathF.Cos(a) * 1.48f, 0.44f + (MathF.Sin(a) * 0.4f)));
        }

        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI + (MathF.PI * i / half);
            points.Add(new Vector2(MathF.Cos(a) * 1.48f, -0.82f + (MathF.Sin(a) * 0.4f)));
        }

        return [.. points];
    }
}
