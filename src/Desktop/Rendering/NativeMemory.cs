using System.Runtime.InteropServices;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Hands memory the GL driver freed (textures let go) back to the system. A software driver keeps textures in
/// the process's own heap, and the C library keeps freed blocks for reuse unless asked.
/// </summary>
internal static partial class NativeMemory
{
    private static bool s_unavailable = !OperatingSystem.IsLinux();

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
}
