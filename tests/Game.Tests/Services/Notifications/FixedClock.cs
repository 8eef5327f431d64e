namespace Tundrels.Tests.Services.Notifications;

/// <summary>A wall clock that moves only when told.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
