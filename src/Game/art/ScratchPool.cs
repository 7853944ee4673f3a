using System.Runtime.CompilerServices;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Working arrays of painting, lent and given back: a fill needs a coverage grid the size of its shape, and
/// allocating one per shape made painting a scene's pictures churn hundreds of megabytes through the large-object
/// heap, each few megabytes a full collection that stalls the frame playing meanwhile. A few arrays are kept
/// (painters run on a few workers at once), the largest first; what is lent may be longer than asked.
/// </summary>
internal static class ScratchPool<T>
    where T : struct
{
    private const int Kept = 4;

    // Above this much kept, a returned array is dropped instead (one huge picture must not pin its grid for good).
    private const long KeptBytesMost = 16L * 1024 * 1024;

    // Smaller arrays are cheap to make and die young; only those of the large-object heap are worth keeping.
    private const int SmallestBytes = 64 * 1024;

    private static readonly Lock s_gate = new();
    private static readonly List<T[]> s_free = [];

    /// <summary>An array of at least <paramref name="length"/> whose first <paramref name="length"/> items are cleared.</summary>
    public static T[] Rent(int length)
    {
        if ((long)length * Unsafe.SizeOf<T>() < SmallestBytes)
        {
            return new T[length];
        }

        T[]? found = null;
        lock (s_gate)
        {
            // The smallest that fits, so a small fill does not take the backdrop's grid from a painter that needs it.
            var best = -1;
            for (var i = 0; i < s_free.Count; i++)
            {
                if (s_free[i].Length >= length && (best < 0 || s_free[i].Length < s_free[best].Length))
                {
                    best = i;
                }
            }

            if (best >= 0)
            {
                found = s_free[best];
                s_free.RemoveAt(best);
            }
        }

        if (found is null)
        {
            return new T[length];
        }

        Array.Clear(found, 0, length);
        return found;
    }

    public static void Clear()
    {
        lock (s_gate)
        {
            s_free.Clear();
        }
    }

    public static void Return(T[] array)
    {
        var bytes = (long)array.Length * Unsafe.SizeOf<T>();
        if (bytes < SmallestBytes)
        {
            return;
        }

        lock (s_gate)
        {
            var kept = 0L;
            foreach (var a in s_free)
            {
                kept += (long)a.Length * Unsafe.SizeOf<T>();
            }

            if (s_free.Count >= Kept || kept + bytes > KeptBytesMost)
            {
                // Keep the larger: give up the smallest kept one if this one is bigger.
                var smallest = 0;
                for (var i = 1; i < s_free.Count; i++)
                {
                    if (s_free[i].Length < s_free[smallest].Length)
                    {
                        smallest = i;
                    }
                }

                if (s_free.Count == 0 || s_free[smallest].Length >= array.Length
                    || kept - ((long)s_free[smallest].Length * Unsafe.SizeOf<T>()) + bytes > KeptBytesMost)
                {
                    return;
                }

                s_free.RemoveAt(smallest);
            }

            s_free.Add(array);
        }
    }
}
