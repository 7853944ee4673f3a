using System.Runtime.InteropServices;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Working memory of painting (a picture's pixels while it is painted, coverage grids, masks), cleared when lent
/// and freed when done with. Large ones live outside the collector's heap: painting a scene's pictures made
/// hundreds of megabytes of large arrays, and every few megabytes of them set off a full, blocking collection that
/// stalled the frame playing meanwhile; freed, their pages go straight back to the system. An owner frees what it
/// rents (no finalizer: a buffer forgotten is a leak that <see cref="LiveBytes"/> shows).
/// </summary>
internal sealed unsafe class ScratchBuffer<T> : IDisposable
    where T : unmanaged
{
    // Smaller ones are cheap to make and die young in the collector's first generation.
    private const int SmallestNativeBytes = 64 * 1024;

    private static long s_liveBytes;

    [ThreadStatic]
    private static long t_liveBytes;

    private T* _native;
    private T[]? _array;

    private ScratchBuffer(int length, bool native)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        if (native && (long)length * sizeof(T) >= SmallestNativeBytes)
        {
            _native = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
            Interlocked.Add(ref s_liveBytes, NativeBytes);
            t_liveBytes += NativeBytes;
        }
        else
        {
            _array = new T[length];
        }
    }

    /// <summary>Bytes of every buffer outside the collector's heap not yet freed.</summary>
    public static long LiveBytes => Interlocked.Read(ref s_liveBytes);

    /// <summary>The same, rented minus freed on the calling thread (a painting on one thread ends at zero).</summary>
    public static long LiveBytesOnThisThread => t_liveBytes;

    public int Length { get; }

    public Span<T> Span => _native != null ? new Span<T>(_native, Length) : _array ?? throw new ObjectDisposedException(nameof(ScratchBuffer<T>));

    private long NativeBytes => (long)Length * sizeof(T);

    /// <summary><paramref name="length"/> cleared items, outside the collector's heap when large.</summary>
    public static ScratchBuffer<T> Rent(int length) => new(length, native: true);

    /// <summary>A buffer the collector owns, for an owner that may never give it back.</summary>
    public static ScratchBuffer<T> Managed(int length) => new(length, native: false);

    public void Dispose()
    {
        var native = _native;
        _native = null;
        _array = null;
        if (native != null)
        {
            NativeMemory.Free(native);
            Interlocked.Add(ref s_liveBytes, -NativeBytes);
            t_liveBytes -= NativeBytes;
        }
    }
}
