namespace Tundrels.Engine;

/// <summary>
/// The world's clock. Scaled time follows <see cref="TimeScale"/>; unscaled time is what the host
/// reports (wall time in the window, a fixed step per frame headless). Sums are kept in double so
/// long sessions do not drift.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 1f / 50f;

    private double time;
    private double unscaledTime;
    private double fixedTime;
    private double fixedAccumulator;
    private float frameDeltaTime;
    private float timeScale = 1f;
    private float fixedDeltaTime = DefaultFixedDeltaTime;
    private float maximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed-step time.</summary>
    public float Time => (float)(InFixedStep ? fixedTime : time);

    public double TimeAsDouble => InFixedStep ? fixedTime : time;

    /// <summary>Scaled seconds of this frame; inside a fixed step, <see cref="FixedDeltaTime"/>.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedTime => (float)fixedTime;

    public int FrameCount { get; private set; }

    public int FixedStepCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
    }

    /// <summary>
    /// The most scaled time one frame may advance. A stall (a load, a breakpoint) then costs at
    /// most this much catch-up in fixed steps instead of a spiral of them.
    /// </summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum frame time must be positive.");
    }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        var unscaled = float.IsFinite(unscaledDeltaTime) ? MathF.Max(0f, unscaledDeltaTime) : 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        unscaledTime += unscaled;
        frameDeltaTime = MathF.Min(unscaled, maximumDeltaTime) * timeScale;
        time += frameDeltaTime;
        fixedAccumulator += frameDeltaTime;
    }

    internal bool TryBeginFixedStep()
    {
        // A hair of tolerance so 60 frames of 1/60 s give exactly 50 steps despite rounding.
        if (fixedAccumulator + 1e-7 < fixedDeltaTime)
        {
            return false;
        }

        fixedAccumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
