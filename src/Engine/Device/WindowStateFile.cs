using System.Text;

namespace SprinkleStreet.Engine;

/// <summary>
/// The window's record beside the store ("window.json" in the data folder): read once at start, changed by the
/// window as it moves and by the full-screen switch, written whole to a temporary file renamed over the old one.
/// A damaged record is logged and ignored; the window then opens at its default place.
/// </summary>
public sealed class WindowStateFile
{
    public const string FileName = "window.json";
    private const int MaxBytes = 4096;

    private readonly object _lock = new();
    private readonly LogBook _log;
    private WindowState _current;
    private WindowState _written;

    public WindowStateFile(string path, LogBook log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        _log = log;
        Saved = Read();
        _current = _written = Saved ?? default;
    }

    public string Path { get; }

    /// <summary>What the last run left, or null when there is no usable record.</summary>
    public WindowState? Saved { get; }

    public WindowState Current
    {
        get
        {
            lock (_lock)
            {
                return _current;
            }
        }
    }

    /// <summary>Changes the record in memory; <see cref="Save"/> writes it.</summary>
    public void Remember(Func<WindowState, WindowState> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        lock (_lock)
        {
            _current = change(_current);
        }
    }

    /// <summary>Writes the record if it changed since it was read or last written.</summary>
    public void Save()
    {
        WindowState state;
        lock (_lock)
        {
            if (_current == _written)
            {
                return;
            }

            state = _current;
            _written = state;
        }

        var temp = $"{Path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllText(temp, state.ToJson(), new UTF8Encoding(false));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"window: cannot write {Path} ({LogText.Clip(ex.Message)}); the window's place is not kept");
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A leftover temporary file is never read.
            }
        }
    }

    private WindowState? Read()
    {
        string text;
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                return null;
            }

            // A record is a line of numbers; anything much larger is not one.
            text = info.Length <= MaxBytes ? File.ReadAllText(Path) : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"window: cannot read {Path} ({LogText.Clip(ex.Message)}); the window opens at its default place");
            return null;
        }

        if (WindowState.TryParse(text, out var state, out var error))
        {
            return state;
        }

        _log.Write(LogLevel.Warning, $"window: the record {Path} is damaged ({LogText.Clip(error)}); it is ignored and the window opens at its default place");
        return null;
    }
}
