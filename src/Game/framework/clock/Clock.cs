namespace SmartKiln;

/// <summary>
/// A named game clock with its own time scale: it accumulates <see cref="SmartTime"/>'s deltas times
/// <see cref="TimeScale"/>, so one part of the game (a slow-motion finish) can run slower than the rest.
/// </summary>
public sealed class Clock
{
    // Fade ends are measured on float deltas summed up; this keeps a fade of whole frames from
    // needing one frame more on rounding.
    private const double FadeSlack = 1e-6;

    private float timeScale = 1f;
    private double current;
    private double currentFixed;
    private bool fading;
    private float fadeFrom;
    private float fadeTo;
    private float fadeDuration;
    private double fadeElapsed;

    internal Clock(string name) => Name = name;

    public string Name { get; }

    /// <summary>Raised with the new scale whenever it changes, on every step of a fade too.</summary>
    public event Action<float>? OnTimeScaleChange;

    /// <summary>Setting it stops a running fade.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            fading = false;
            Apply(value);
        }
    }

    public float Current => (float)current;

    public float Delta { get; private set; }

    public float CurrentFixed => (float)currentFixed;

    public float DeltaFixed { get; private set; }

    /// <summary>Moves the scale linearly from where it is to <paramref name="value"/> over <paramref name="duration"/> seconds of <see cref="SmartTime.Delta"/>, replacing a running fade.</summary>
    public void TimeScaleFadeTo(float value, float duration)
    {
        if (duration <= 0f)
        {
            TimeScale = value;
            return;
        }

        fading = true;
        fadeFrom = timeScale;
        fadeTo = value;
        fadeDuration = duration;
        fadeElapsed = 0;
    }

    // The frame just measured ran at the scale in force during it; the fade moves on afterwards.
    internal void Advance(float delta)
    {
        Delta = delta * timeScale;
        current += Delta;
        if (!fading)
        {
            return;
        }

        fadeElapsed += delta;
        var done = fadeElapsed + FadeSlack >= fadeDuration;
        fading = !done;
        Apply(done ? fadeTo : fadeFrom + ((fadeTo - fadeFrom) * (float)(fadeElapsed / fadeDuration)));
    }

    internal void AdvanceFixed(float deltaFixed)
    {
        DeltaFixed = deltaFixed * timeScale;
        currentFixed += DeltaFixed;
    }

    private void Apply(float value)
    {
        if (timeScale == value)
        {
            return;
        }

        timeScale = value;
        OnTimeScaleChange?.Invoke(value);
    }
}
