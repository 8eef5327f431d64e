namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Runs its child, then fails at once without running it until <see cref="Seconds"/> of scaled
/// time have passed since it finished, so a selector falls through to its other choices meanwhile.
/// </summary>
public sealed class Cooldown : Decorator
{
    private double readyAt = double.NegativeInfinity;

    public Cooldown(Task child, float seconds)
        : base(child)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A cooldown lasts a finite number of seconds, at least 0.");
        }

        Seconds = seconds;
    }

    public float Seconds { get; }

    protected override bool CanExecute() => Now >= readyAt;

    protected override TaskStatus Decorate(TaskStatus childStatus)
    {
        readyAt = Now + Seconds;
        return childStatus;
    }

    protected override void OnReset() => readyAt = double.NegativeInfinity;

    private double Now => Tree.World.Time.TimeAsDouble;
}
