using System.Diagnostics;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>The game program started as its own process, as a parent (or a second copy, or a kill) meets it.</summary>
internal static class GameProcess
{
    /// <summary>Starts the game with standard output and error redirected; <paramref name="display"/> replaces DISPLAY when given.</summary>
    public static Process Start(IEnumerable<string> args, string? display = null)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SprinkleStreet.dll"));
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        if (display is not null)
        {
            psi.Environment["DISPLAY"] = display;
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>Runs the game to its end and gives its exit code, standard output and standard error.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> args, string? display = null)
    {
        using var process = Start(args, display);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "the game did not end");
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string DotnetHost()
    {
        // The dotnet CLI tells child processes which host started them; fall back to this process or the PATH.
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? self
            : "dotnet";
    }
}
