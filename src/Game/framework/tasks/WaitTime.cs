using Tundrels.Engine;

namespace SmartKiln.Tasks;

/// <summary>A step that ends on the first frame whose scaled game time reached its start plus <c>duration</c>.</summary>
public sealed class WaitTime : PolledTask
{
    // The clock is a sum of float frame deltas; this keeps a wait of whole frames from slipping one.
    private const double ClockSlack = 1e-6;

    private readonly float duration;
    private GameTime? clock;
    private double startTime;

    internal WaitTime(TaskQueue stack, float duration)
        : base(stack) => this.duration = duration;

    private protected override void Begin()
    {
        clock = World.Current.Time;
        startTime = clock.TimeAsDouble;
    }

    private protected override bool IsDone() => clock!.TimeAsDouble + ClockSlack >= startTime + duration;
}
