/*
 * Severities of a log entry, which LogEntry.LevelWord turns into words.
 */
namespace Tundrels.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
