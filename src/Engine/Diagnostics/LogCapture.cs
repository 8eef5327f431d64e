namespace Tundrels.Engine.Diagnostics;

/// <summary>
/// Collects what is logged in the async flow that created it (including work it hands to
/// Task.Run) until disposed. Obtain one with <see cref="Log.Capture"/>.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();
    private bool _disposed;

    internal LogCapture(LogCapture? parent) => Parent = parent;

    internal LogCapture? Parent { get; }

    /// <summary>A snapshot of the entries collected so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return _entries.ToArray();
            }
        }
    }

    internal void Add(LogEntry entry)
    {
        lock (_lock)
        {
            if (!_disposed)
            {
                _entries.Add(entry);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        Log.EndCapture(this);
    }
}
