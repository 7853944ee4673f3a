using System.Runtime.InteropServices;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Hands memory the GL driver freed (textures let go) back to the system. A software driver keeps textures in
/// the process's own heap, and the C library keeps freed blocks for reuse unless asked.
/// </summary>
internal static partial class NativeMemory
{
    // mallopt parameters of the GNU C library.
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Before the window opens: picture-sized blocks get pages of their own, which go back to the system as soon as
    /// a texture is let go, and the driver's many threads share two heaps instead of keeping one each.
    /// </summary>
    public static void ForPictures()
    {
        if (s_unavailable)
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, 128 * 1024);
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    public static void GiveBack()
    {
        if (s_unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own allocator decides.
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
