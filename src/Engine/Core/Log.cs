namespace SprinkleStreet.Engine;

/// <summary>
/// The log the game writes to. Lines go to the running engine's <see cref="LogBook"/>; before an engine exists
/// (or after it is gone) they go to standard error so that nothing is lost.
/// </summary>
public static class Log
{
    // Per thread and async flow, like the running engine that sets it.
    private static readonly AsyncLocal<LogBook?> s_book = new();

    /// <summary>The book lines go to; set by the engine runtime while it runs.</summary>
    public static LogBook? Book
    {
        get => s_book.Value;
        set => s_book.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var book = s_book.Value;
        if (book is null)
        {
            Console.Error.WriteLine(new LogLine(level, message).ToString());
            return;
        }

        book.Write(level, message);
    }
}
