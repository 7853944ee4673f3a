/*
 * Stands in for a real opener by checking each request, logging the outcome and remembering what
 * was accepted. Open and OpenFolder append to separate lists under one lock, and Opened and
 * OpenedFolders hand out copies in request order. Without a log book it works the same but
 * silently.
 */
namespace SprinkleStreet.Engine;

/// <summary>
/// The opener of headless runs: applies the same policy as the desktop opener and keeps the accepted addresses
/// instead of starting a browser.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];
    private readonly List<string> _folders = [];
    private readonly Lock _gate = new();
    private readonly LogBook? _log;

    public RecordingUrlOpener(LogBook? log = null) => _log = log;

    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_gate)
            {
                // Copied inside the lock, so a caller can enumerate the result while another
                // thread adds to the list.
                return _opened.ToArray();
            }
        }
    }

    /// <summary>Folders the game asked to show.</summary>
    public IReadOnlyList<string> OpenedFolders
    {
        get
        {
            lock (_gate)
            {
                return _folders.ToArray();
            }
        }
    }

    public bool OpenFolder(string directory)
    {
        // A relative path is refused before the disk is consulted, as its meaning would depend on
        // the current directory.
        if (!Path.IsPathFullyQualified(directory) || !Directory.Exists(directory))
        {
            _log?.Write(LogLevel.Warning, $"refused to open folder: {LogText.Clip(directory)}");
            return false;
        }

        lock (_gate)
        {
            _folders.Add(directory);
        }

        _log?.Write(LogLevel.Info, $"opening folder: {LogText.Clip(directory)}");
        return true;
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryValidate(url, out _, out var reason))
        {
            _log?.Write(LogLevel.Warning, $"refused to open address: {LogText.Clip(url)} ({reason})");
            return false;
        }

        lock (_gate)
        {
            // Keeps the text exactly as given, not the parsed Uri; repeated addresses are recorded
            // again.
            _opened.Add(url);
        }

        _log?.Write(LogLevel.Info, $"opening address: {LogText.Clip(url)}");
        return true;
    }
}
