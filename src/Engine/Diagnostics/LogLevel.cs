namespace Tundrels.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Developer detail: kept out of the player's log unless <see cref="Log.DebugEnabled"/>.</summary>
    Debug = -1,
    Info,
    Warning,
    Error,
}
