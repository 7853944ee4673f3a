using System.Runtime.InteropServices;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Working memory of painting (a picture's pixels while it is painted, coverage grids, masks), cleared when lent
/// and given back when done with. Large ones live outside the collector's heap: painting a scene's pictures made
/// hundreds of megabytes of large arrays, and every few megabytes of them set off a full, blocking collection that
/// stalled the frame playing meanwhile. An owner gives back what it rents (no finalizer: a buffer forgotten is a
/// leak that <see cref="ScratchMemory.HeldBytes"/> shows).
/// </summary>
internal sealed unsafe class ScratchBuffer<T> : IDisposable
    where T : unmanaged
{
    // Smaller ones are cheap to make and die young in the collector's first generation.
    private const int SmallestNativeBytes = 64 * 1024;

    [ThreadStatic]
    private static long t_liveBytes;

    private ScratchMemory.Block _block;
    private T[]? _array;

    private ScratchBuffer(int length, bool native)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        if (native && (long)length * sizeof(T) >= SmallestNativeBytes)
        {
            _block = ScratchMemory.Rent(NativeBytes);
            t_liveBytes += NativeBytes;
        }
        else
        {
            _array = new T[length];
        }
    }

    /// <summary>Bytes outside the collector's heap rented minus given back on the calling thread (a painting on one thread ends at zero).</summary>
    public static long LiveBytesOnThisThread => t_liveBytes;

    public int Length { get; }

    public Span<T> Span => _block.Address != 0 ? new Span<T>((void*)_block.Address, Length) : _array ?? throw new ObjectDisposedException(nameof(ScratchBuffer<T>));

    private long NativeBytes => (long)Length * sizeof(T);

    /// <summary><paramref name="length"/> cleared items, outside the collector's heap when large.</summary>
    public static ScratchBuffer<T> Rent(int length) => new(length, native: true);

    /// <summary>A buffer the collector owns, for an owner that may never give it back.</summary>
    public static ScratchBuffer<T> Managed(int length) => new(length, native: false);

    public void Dispose()
    {
        var block = _block;
        _block = default;
        _array = null;
        if (block.Address != 0)
        {
            ScratchMemory.Return(block);
            t_liveBytes -= NativeBytes;
        }
    }
}

/// <summary>
/// The blocks behind <see cref="ScratchBuffer{T}"/>. A few given back are kept for the next painting while
/// painting goes on (a fresh block costs a page fault on every page, and a freed one a round trip to the system
/// that stalls every thread of the process); <see cref="LetGo"/> frees them once painting stops. A picture painted
/// ahead of need starts only while painting holds less than <see cref="RoomBytes"/> (or after a short wait): many
/// painters at once, each with a backdrop's 15 MB of working pixels, made the process's peak.
/// </summary>
internal static unsafe class ScratchMemory
{
    /// <summary>What painting may hold before a new picture waits for room.</summary>
    public const long RoomBytes = 32L * 1024 * 1024;

    private const int Kept = 8;
    private const long KeptBytesMost = 24L * 1024 * 1024;

    // A picture never waits longer: room that does not come (a buffer never given back) must not stop painting.
    private const int LongestWaitMs = 250;

    private static readonly Lock s_gate = new();
    private static readonly object s_room = new();
    private static readonly List<Block> s_free = [];
    private static long s_keptBytes;
    private static long s_rentedBytes;

    /// <summary>Bytes painting holds now: rented to buffers and kept for reuse.</summary>
    public static long HeldBytes
    {
        get
        {
            lock (s_gate)
            {
                return s_rentedBytes + s_keptBytes;
            }
        }
    }

    /// <summary>At least <paramref name="bytes"/>, the first <paramref name="bytes"/> cleared.</summary>
    public static Block Rent(long bytes)
    {
        lock (s_gate)
        {
            // The smallest that fits, so a small grid does not take the backdrop's block from a painter that needs it.
            var best = -1;
            for (var i = 0; i < s_free.Count; i++)
            {
                if (s_free[i].Bytes >= bytes && (best < 0 || s_free[i].Bytes < s_free[best].Bytes))
                {
                    best = i;
                }
            }

            s_rentedBytes += bytes;
            if (best >= 0)
            {
                var found = s_free[best];
                s_free.RemoveAt(best);
                s_keptBytes -= found.Bytes;
                NativeMemory.Clear((void*)found.Address, (nuint)bytes);
                return found with { Rented = bytes };
            }
        }

        return new Block((nint)NativeMemory.AllocZeroed((nuint)bytes), bytes, bytes);
    }

    /// <summary>
    /// Before a picture painted ahead starts (on a thread that holds none of painting's memory and no picture's
    /// lock): waits, a short while at most,
    /// until what painting holds is under <see cref="RoomBytes"/>, letting the kept blocks go first.
    /// </summary>
    public static void WaitForRoom()
    {
        var waited = 0;
        while (true)
        {
            lock (s_gate)
            {
                if (s_rentedBytes + s_keptBytes <= RoomBytes || waited >= LongestWaitMs)
                {
                    return;
                }

                if (s_keptBytes > 0)
                {
                    FreeKept();
                    continue;
                }
            }

            lock (s_room)
            {
                Monitor.Wait(s_room, 10);
            }

            waited += 10;
        }
    }

    public static void Return(Block block)
    {
        try
        {
            Keep(block);
        }
        finally
        {
            lock (s_room)
            {
                Monitor.PulseAll(s_room);
            }
        }
    }

    private static void Keep(Block block)
    {
        lock (s_gate)
        {
            s_rentedBytes -= block.Rented;
            if (s_free.Count >= Kept || s_keptBytes + block.Bytes > KeptBytesMost)
            {
                // Keep the larger: give up the smallest kept one when this one is bigger.
                var smallest = -1;
                for (var i = 0; i < s_free.Count; i++)
                {
                    if (smallest < 0 || s_free[i].Bytes < s_free[smallest].Bytes)
                    {
                        smallest = i;
                    }
                }

                if (smallest < 0 || s_free[smallest].Bytes >= block.Bytes
                    || s_keptBytes - s_free[smallest].Bytes + block.Bytes > KeptBytesMost)
                {
                    NativeMemory.Free((void*)block.Address);
                    return;
                }

                NativeMemory.Free((void*)s_free[smallest].Address);
                s_keptBytes -= s_free[smallest].Bytes;
                s_free.RemoveAt(smallest);
            }

            s_free.Add(block);
            s_keptBytes += block.Bytes;
        }
    }

    /// <summary>Painting has stopped for now: the kept blocks go back to the system.</summary>
    public static void LetGo()
    {
        lock (s_gate)
        {
            FreeKept();
        }
    }

    private static void FreeKept()
    {
        foreach (var block in s_free)
        {
            NativeMemory.Free((void*)block.Address);
        }

        s_free.Clear();
        s_keptBytes = 0;
    }

    /// <summary>A block of <see cref="Bytes"/>, of which <see cref="Rented"/> are lent now.</summary>
    internal readonly record struct Block(nint Address, long Bytes, long Rented);
}
