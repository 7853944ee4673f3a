using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The painting of one picture: the painters made while it runs on this thread borrow their pixels from
/// <see cref="ScratchPool{T}"/> and give them back when it ends (a picture's painter is done once its picture is
/// made). A backdrop's painter alone is 15 MB; made afresh for every picture they filled the large-object heap
/// and set off a full collection every few pictures. A painter made outside a scope owns its pixels.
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
                ScratchPool<Vector4>.Return(painter.TakeBackPixels());
            }
        }
    }

    /// <summary>Painting has stopped for now: what the pool keeps goes back to the collector.</summary>
    public static void LetGo()
    {
        ScratchPool<Vector4>.Clear();
        ScratchPool<float>.Clear();
    }

    /// <summary>Pixels for a new painter: lent when a scope is open on this thread.</summary>
    public static Vector4[] Lend(Painter painter, int length)
    {
        if (t_painters is not { } painters)
        {
            return new Vector4[length];
        }

        painters.Add(painter);
        return ScratchPool<Vector4>.Rent(length);
    }
}
