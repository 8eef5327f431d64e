namespace Tundrels.Engine.Audio;

/// <summary>Plays one clip at a time through a voice of its world's backend.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private IAudioBackend? voiceBackend;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    public AudioClip? Clip { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the source first wakes, as most scene sounds want.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 to 1, before the master volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null)
            {
                voice.Volume = volume;
            }
        }
    }

    /// <summary>Playback speed; also shifts the tone.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0f, value);
            if (voice is not null)
            {
                voice.Pitch = pitch;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null)
            {
                voice.Loop = value;
            }
        }
    }

    public bool IsPlaying => CurrentVoice()?.IsPlaying ?? false;

    /// <summary>Seconds into the clip.</summary>
    public float Time => CurrentVoice()?.Time ?? 0f;

    /// <summary>Starts <see cref="Clip"/> from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        var played = Voice();
        played.Volume = volume;
        played.Pitch = pitch;
        played.Play(Clip, loop);
    }

    public void Stop() => CurrentVoice()?.Stop();

    public void Pause() => CurrentVoice()?.Pause();

    public void UnPause() => CurrentVoice()?.Resume();

    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    /// <summary>The voice, if it still belongs to the world's backend; one left on an old backend is let go.</summary>
    private IAudioVoice? CurrentVoice()
    {
        if (voice is not null && !ReferenceEquals(voiceBackend, AudioWorld.Of(World).Backend))
        {
            voice.Dispose();
            voice = null;
        }

        return voice;
    }

    private IAudioVoice Voice()
    {
        if (CurrentVoice() is { } current)
        {
            return current;
        }

        voiceBackend = AudioWorld.Of(World).Backend;
        voice = voiceBackend.CreateVoice();
        return voice;
    }
}
