using System.Runtime.InteropServices;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The X input method's table of compose sequences, which turn key sequences into typed characters. The game has
/// no text to type (keys are read as keys), yet opening a window on X makes the input method read the locale's
/// whole table (thousands of lines, read twice: tens of milliseconds before the window stands). Pointing it at an
/// empty table skips that, unless the player chose a table of their own.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Before the window opens, and before other threads may read the environment.</summary>
    public static void SkipForWindow()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null || !File.Exists("/dev/null"))
        {
            return;
        }

        try
        {
            // The window library reads the process's own environment, which .NET's copy does not change.
            _ = SetEnv(Variable, "/dev/null", 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's setenv the table is read as before.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
