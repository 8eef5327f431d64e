namespace Tundrels.Engine.Diagnostics;

/// <summary>One logged message. <see cref="Message"/> is the text as passed to <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public string LevelWord => Level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => Level.ToString().ToLowerInvariant(),
    };

    /// <summary>The single line written to stderr, e.g. "[warning] text".</summary>
    public override string ToString()
    {
        var line = $"[{LevelWord}] {Message}";
        return Exception is null ? line : $"{line}: {Exception.GetType().Name}: {Exception.Message}";
    }
}
