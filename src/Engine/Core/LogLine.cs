namespace SprinkleStreet.Engine;

/// <summary>One line of the engine log, as written.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => Level == LogLevel.Info ? Message : $"{Level.ToString().ToLowerInvariant()}: {Message}";
}
