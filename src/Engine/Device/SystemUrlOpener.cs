using System.ComponentModel;
using System.Diagnostics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Opens addresses in the desktop's browser through the platform's opener program. The address is one argument
/// of that program, started directly (no shell), and only after <see cref="UrlPolicy"/> accepted it.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly LogBook _log;

    public SystemUrlOpener(LogBook log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryValidate(url, out _, out var reason))
        {
            _log.Write(LogLevel.Warning, $"refused to open address: {LogText.Clip(url)} ({reason})");
            return false;
        }

        var psi = CreateStartInfo(url);
        try
        {
            using var process = Process.Start(psi);
            _log.Write(LogLevel.Info, $"opening address: {LogText.Clip(url)}");
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write(LogLevel.Warning, $"could not open address: {LogText.Clip(url)} ({psi.FileName}: {LogText.Clip(ex.Message)})");
            return false;
        }
    }

    public bool OpenFolder(string directory)
    {
        if (!Path.IsPathFullyQualified(directory) || !Directory.Exists(directory))
        {
            _log.Write(LogLevel.Warning, $"refused to open folder: {LogText.Clip(directory)}");
            return false;
        }

        // The same opener program, given the folder as its one argument.
        var psi = CreateStartInfo(directory);
        try
        {
            using var process = Process.Start(psi);
            _log.Write(LogLevel.Info, $"opening folder: {LogText.Clip(directory)}");
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write(LogLevel.Warning, $"could not open folder: {LogText.Clip(directory)} ({psi.FileName}: {LogText.Clip(ex.Message)})");
            return false;
        }
    }

    /// <summary>The program start for this platform; the address is passed verbatim as the single argument.</summary>
    internal static ProcessStartInfo CreateStartInfo(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(url);
        return psi;
    }
}
