using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The painting of one picture: the painters made while it runs on this thread paint into memory outside the
/// collector's heap (<see cref="ScratchBuffer{T}"/>), freed when it ends (a picture's painter is done once its
/// picture is made). A backdrop's painter alone is 15 MB; made on the collector's heap for every picture they
/// filled its large-object heap and set off a full collection every few pictures. A painter made outside a scope
/// owns its pixels on the collector's heap.
/// </summary>
internal static class PaintingScope
{
    [ThreadStatic]
    private static List<Painter>? t_painters;

    public static RgbaImage Run(Func<RgbaImage> paint)
    {
        var outer = t_painters;
        var painters = new List<Painter>();
        t_painters = painters;
        try
        {
            return paint();
        }
        finally
        {
            t_painters = outer;
            foreach (var painter in painters)
            {
                painter.GiveBackScratch();
            }
        }
    }

    /// <summary>Whether a painting runs on this thread: what its painters rent is freed when it ends.</summary>
    public static bool IsOpen => t_painters is not null;

    /// <summary>Pixels for a new painter: outside the collector's heap when a scope is open on this thread.</summary>
    public static ScratchBuffer<Vector4> Lend(Painter painter, int length)
    {
        if (t_painters is not { } painters)
        {
            return ScratchBuffer<Vector4>.Managed(length);
        }

        painters.Add(painter);
        return ScratchBuffer<Vector4>.Rent(length);
    }
}
