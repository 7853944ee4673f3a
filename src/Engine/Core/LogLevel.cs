/*
 * Tags log lines; names other than Info print as lowercase prefixes.
 */
namespace SprinkleStreet.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
