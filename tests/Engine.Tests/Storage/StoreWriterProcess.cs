using System.Collections.Concurrent;
using System.Diagnostics;

namespace SprinkleStreet.Engine.Tests;

/// <summary>
/// The StoreWriter helper program run as a real second process. It is built next to this test assembly (the test
/// project references it), so it is found from a clean clone under <c>dotnet test</c>.
/// </summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly ConcurrentQueue<string> _errors = new();

    private StoreWriterProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                _lines.CompleteAdding();
            }
            else
            {
                _lines.Add(e.Data);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                _errors.Enqueue(e.Data);
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Errors => string.Join('\n', _errors);

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public static StoreWriterProcess Start(params string[] args) => Start(asNobody: false, args);

    /// <summary>As <see cref="Start(string[])"/>, but as the unprivileged user "nobody" when the tests run as root.</summary>
    public static StoreWriterProcess StartUnprivileged(params string[] args) => Start(Environment.UserName == "root", args);

    private static StoreWriterProcess Start(bool asNobody, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SprinkleStreet.StoreWriter.dll");
        Assert.True(File.Exists(dll), $"helper program missing at {dll}");
        var psi = new ProcessStartInfo(asNobody ? "setpriv" : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (asNobody)
        {
            foreach (var a in (string[])["--reuid=65534", "--regid=65534", "--clear-groups", Path.GetFullPath(DotnetHost())])
            {
                psi.ArgumentList.Add(a);
            }
        }

        psi.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        return new StoreWriterProcess(Process.Start(psi) ?? throw new InvalidOperationException("could not start helper"));
    }

    /// <summary>Next stdout line, or null when the program ended or <paramref name="timeout"/> passed.</summary>
    public string? ReadLine(TimeSpan timeout) =>
        _lines.TryTake(out var line, timeout) ? line : null;

    /// <summary>Ends the program abruptly: SIGKILL on Unix, TerminateProcess on Windows.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }

        _process.WaitForExit(); // drains the redirected streams
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
        _lines.Dispose();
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
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        return OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
    }
}
