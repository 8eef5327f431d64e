namespace Tundrels.Engine.Scheduling;

/// <summary>
/// Yielded from a routine: resumes once this many seconds have passed on the routine's clock (scaled,
/// or unscaled for a routine started unscaled). Immutable, so one instance can be cached and yielded
/// again and again without allocating.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = Checked(seconds);

    public float Seconds { get; }

    internal static float Checked(float seconds) => float.IsFinite(seconds)
        ? MathF.Max(0f, seconds)
        : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait must be a finite number of seconds.");
}

/// <summary>Like <see cref="WaitForSeconds"/> but always on unscaled time, so it runs out during a pause.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = WaitForSeconds.Checked(seconds);

    public float Seconds { get; }
}

/// <summary>Resumes after this many frames; 1 (or less) is the same as yielding null.</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames) => Frames = Math.Max(1, frames);

    public int Frames { get; }
}

/// <summary>Resumes in the first later frame whose routine tick finds the condition true.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}

/// <summary>Resumes in the first later frame whose routine tick finds the condition false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}
