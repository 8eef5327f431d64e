namespace Tundrels.Engine.Audio;

/// <summary>One playing channel of a backend; an <see cref="AudioSource"/> owns one.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing what played.</summary>
    void Play(AudioClip clip, bool loop);

    void Stop();

    void Pause();

    void Resume();

    bool IsPlaying { get; }

    /// <summary>Seconds into the clip; wraps when looping.</summary>
    float Time { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }
}
