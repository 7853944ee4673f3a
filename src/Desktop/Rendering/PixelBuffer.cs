namespace SprinkleStreet.Desktop;

/// <summary>
/// Pixels on their way to the GPU, kept outside the collector's heap: they live from being made ready until the
/// upload and are freed then, so uploading a scene's worth of pictures does not leave the heap grown by it.
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private static long s_liveBytes;
    private byte* _data;

    public PixelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)length);
        Length = length;
        Interlocked.Add(ref s_liveBytes, length);
    }

    /// <summary>Bytes of every buffer not yet freed: pictures made ready and waiting for their upload.</summary>
    public static long LiveBytes => Interlocked.Read(ref s_liveBytes);

    ~PixelBuffer() => Free();

    public int Length { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> Span => new(Data, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var data = _data;
        _data = null;
        if (data != null)
        {
            System.Runtime.InteropServices.NativeMemory.Free(data);
            Interlocked.Add(ref s_liveBytes, -Length);
        }
    }
}
