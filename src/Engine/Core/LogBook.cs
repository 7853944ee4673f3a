namespace SprinkleStreet.Engine;

/// <summary>
/// The log of one engine run. Lines are kept in memory (tests read them), echoed to the console when asked,
/// and appended to a file when one is given. Safe to write from any thread.
/// </summary>
public sealed class LogBook : IDisposable
{
    private readonly List<LogLine> _lines = [];
    private readonly Lock _gate = new();
    private StreamWriter? _file;

    /// <summary>Write every line to standard error as well (the desktop program does; tests do not).</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>Called for every line, on the writing thread.</summary>
    public event Action<LogLine>? LineWritten;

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

    public void AttachFile(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        lock (_gate)
        {
            _file?.Dispose();
            _file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        lock (_gate)
        {
            _lines.Add(line);
            _file?.WriteLine(line.ToString());
        }

        if (EchoToConsole)
        {
            Console.Error.WriteLine(line.ToString());
        }

        LineWritten?.Invoke(line);
    }

    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            return _lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
