namespace SprinkleStreet.Engine;

/// <summary>
/// The log of one engine run. The latest lines are kept in memory (tests read them), echoed to the console when
/// asked, and appended to every file attached. Safe to write from any thread. Writing never fails the caller: a
/// file that stops taking lines (a full disk, a removed drive) is let go with one line on the console, and the
/// log goes on everywhere else.
/// </summary>
public sealed class LogBook : IDisposable
{
    /// <summary>How many of the latest lines stay in memory; a long session must not grow without end.</summary>
    public const int KeptLines = 20_000;

    private readonly Queue<LogLine> _lines = new();
    private readonly List<(string Path, StreamWriter Writer)> _files = [];
    private readonly Lock _gate = new();
    private bool _consoleBroken;

    /// <summary>Write every line to standard error as well (the desktop program does; tests do not).</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>Called for every line, on the writing thread.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The latest lines, at most <see cref="KeptLines"/>, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>Adds a file that receives every line from now on (appended); throws when it cannot be opened.</summary>
    public void AttachFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var writer = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        lock (_gate)
        {
            _files.Add((full, writer));
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        var text = line.ToString();
        List<string>? dropped = null;
        lock (_gate)
        {
            _lines.Enqueue(line);
            if (_lines.Count > KeptLines)
            {
                _lines.Dequeue();
            }

            for (var i = _files.Count - 1; i >= 0; i--)
            {
                var (path, writer) = _files[i];
                try
                {
                    writer.WriteLine(text);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    _files.RemoveAt(i);
                    Close(writer);
                    (dropped ??= []).Add($"log: cannot write {path} ({ex.Message}); the log goes on without it");
                }
            }
        }

        Echo(text);
        if (dropped is not null)
        {
            foreach (var d in dropped)
            {
                // Said where it can still be seen: the console and the memory log, never the broken file.
                Echo("warning: " + d);
                lock (_gate)
                {
                    _lines.Enqueue(new LogLine(LogLevel.Warning, d));
                }
            }
        }

        LineWritten?.Invoke(line);
    }

    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            foreach (var l in _lines)
            {
                if (l.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (_, writer) in _files)
            {
                Close(writer);
            }

            _files.Clear();
        }
    }

    private void Echo(string text)
    {
        if (!EchoToConsole || _consoleBroken)
        {
            return;
        }

        try
        {
            Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            _consoleBroken = true;
        }
    }

    private static void Close(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Its buffer could not be flushed either; nothing more to lose.
        }
    }
}
