/*
 * Hands playback calls to its own PlaybackClock, which works out position and end from elapsed
 * time when asked, so no samples are read.
 */
namespace Tundrels.Engine.Audio;

/// <summary>A voice that only keeps time.</summary>
internal sealed class SilentVoice(Func<double> clock) : IAudioVoice
{
    private readonly PlaybackClock playback = new(clock);

    public bool IsPlaying => playback.IsPlaying;

    public float Time => playback.Time;

    /// <summary>
    /// Only stored: a voice at volume 0 still runs to its end.
    /// </summary>
    public float Volume { get; set; } = 1f;

    public float Pitch
    {
        get => playback.Pitch;
        set => playback.Pitch = value;
    }

    public bool Loop
    {
        get => playback.Loop;
        set => playback.Loop = value;
    }

    public void Play(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Start keeps the pitch already set, so a 2 s clip at pitch 2 ends after 1 s.
        playback.Start(clip.Length, loop);
    }

    public void Stop() => playback.Stop();

    public void Pause() => playback.Pause();

    public void Resume() => playback.Resume();

    public void Dispose() => playback.Stop();
}
