using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The part of a filled image that is drawn, as triangles in the unit square (0,0 bottom-left, 1,1 top-right).
/// Radial fills sweep from their origin: 90° fills turn about a corner (0 bottom-left, 1 top-left, 2 top-right,
/// 3 bottom-right), 180° fills about an edge's middle (0 bottom, 1 left, 2 top, 3 right) and 360° fills about
/// the centre starting from an edge (0 bottom, 1 right, 2 top, 3 left).
/// </summary>
internal static class FillGeometry
{
    private static readonly Vector2[] s_corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Appends the filled area as triangles (three points each) to <paramref name="triangles"/>.</summary>
    public static void Build(FillMethod method, int origin, bool clockwise, float amount, List<Vector2> triangles)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        origin = ((origin % 4) + 4) % 4;
        switch (method)
        {
            case FillMethod.Horizontal:
                AddRect(origin == 1 ? new Vector2(1 - amount, 0) : Vector2.Zero, origin == 1 ? Vector2.One : new Vector2(amount, 1), triangles);
                break;
            case FillMethod.Vertical:
                AddRect(origin == 1 ? new Vector2(0, 1 - amount) : Vector2.Zero, origin == 1 ? Vector2.One : new Vector2(1, amount), triangles);
                break;
            case FillMethod.Radial90:
            {
                Vector2[] centres = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
                var start = clockwise ? 90f - (90f * origin) : -90f * origin;
                AddSweep(centres[origin], start, (clockwise ? -90f : 90f) * amount, triangles);
                break;
            }

            case FillMethod.Radial180:
            {
                Vector2[] centres = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];
                var start = clockwise ? 180f - (90f * origin) : -90f * origin;
                AddSweep(centres[origin], start, (clockwise ? -180f : 180f) * amount, triangles);
                break;
            }

            default:
            {
                var start = -90f + (90f * origin);
                AddSweep(new Vector2(0.5f, 0.5f), start, (clockwise ? -360f : 360f) * amount, triangles);
                break;
            }
        }
    }

    private static void AddRect(Vector2 min, Vector2 max, List<Vector2> t)
    {
        t.Add(min);
        t.Add(new Vector2(max.X, min.Y));
        t.Add(max);
        t.Add(min);
        t.Add(max);
        t.Add(new Vector2(min.X, max.Y));
    }

    /// <summary>A fan about <paramref name="centre"/> from <paramref name="startDeg"/> through <paramref name="sweepDeg"/>, cut by the square.</summary>
    private static void AddSweep(Vector2 centre, float startDeg, float sweepDeg, List<Vector2> t)
    {
        // The fan's rim runs along the square's edges, so it only bends at corners: the start, the corners
        // passed on the way, and the end are all the points it needs.
        var stops = new List<float> { 0f };
        foreach (var corner in s_corners)
        {
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var delta = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) - startDeg;
            delta = sweepDeg > 0 ? Mod360(delta) : -Mod360(-delta);
            if (MathF.Abs(delta) > 1e-3f && MathF.Abs(delta) < MathF.Abs(sweepDeg) - 1e-3f)
            {
                stops.Add(delta);
            }
        }

        stops.Add(sweepDeg);
        stops.Sort((a, b) => MathF.Abs(a).CompareTo(MathF.Abs(b)));
        for (var i = 0; i + 1 < stops.Count; i++)
        {
            t.Add(centre);
            t.Add(RimPoint(centre, startDeg + stops[i]));
            t.Add(RimPoint(centre, startDeg + stops[i + 1]));
        }
    }

    private static float Mod360(float deg)
    {
        var m = deg % 360f;
        return m < 0 ? m + 360f : m;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 RimPoint(Vector2 c, float deg)
    {
        var rad = deg * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (MathF.Abs(d.X) < 1e-5f)
        {
            d.X = 0;
        }

        if (MathF.Abs(d.Y) < 1e-5f)
        {
            d.Y = 0;
        }

        var tx = d.X > 0 ? (1 - c.X) / d.X : d.X < 0 ? -c.X / d.X : float.PositiveInfinity;
        var ty = d.Y > 0 ? (1 - c.Y) / d.Y : d.Y < 0 ? -c.Y / d.Y : float.PositiveInfinity;
        var p = c + (d * MathF.Min(tx, ty));
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
