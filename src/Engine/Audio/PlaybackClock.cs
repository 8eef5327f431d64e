namespace Tundrels.Engine.Audio;

/// <summary>
/// Where a voice is in its clip, worked out from a clock when asked: no per-frame work, and pitch,
/// pause and looping are honoured. Backends that cannot report a position use it too.
/// </summary>
/// <param name="clock">Seconds of real time.</param>
public sealed class PlaybackClock(Func<double> clock)
{
    private float length;
    private bool started;
    private bool paused;
    private double anchorPosition;
    private double anchorTime;
    private float pitch = 1f;

    public bool Loop { get; set; }

    /// <summary>Started, not paused, and (unless looping) not past the end.</summary>
    public bool IsPlaying => started && !paused && (Loop || RawPosition() < length);

    /// <summary>Seconds into the clip; wraps when looping and stops at the end otherwise.</summary>
    public float Time
    {
        get
        {
            if (!started || length <= 0f)
            {
                return 0f;
            }

            var position = RawPosition();
            return (float)(Loop ? position % length : Math.Min(position, length));
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            Rebase();
            pitch = Math.Max(0f, value);
        }
    }

    public void Start(float clipLength, bool loop)
    {
        length = clipLength;
        Loop = loop;
        started = true;
        paused = false;
        anchorPosition = 0d;
        anchorTime = clock();
    }

    public void Stop()
    {
        started = false;
        paused = false;
    }

    public void Pause()
    {
        if (started && !paused)
        {
            Rebase();
            paused = true;
        }
    }

    public void Resume()
    {
        if (paused)
        {
            paused = false;
            anchorTime = clock();
        }
    }

    private double RawPosition() => paused ? anchorPosition : anchorPosition + ((clock() - anchorTime) * pitch);

    /// <summary>Folds the time played so far into the anchor, so a pitch change only affects what follows.</summary>
    private void Rebase()
    {
        anchorPosition = RawPosition();
        anchorTime = clock();
    }
}
