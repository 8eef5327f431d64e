/*
 * Plays one clip at a time through a raylib sound alias, which shares the clip's samples but has
 * its own volume, pitch and play state. Play creates and starts the alias, while the PlaybackClock
 * runs beside it and answers IsPlaying, Time, Pitch and Loop. Pump must be called regularly for
 * loops to continue, since PlaySound plays a sound only once.
 */
using Raylib_cs;
using Tundrels.Engine.Audio;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// One voice on the device. Raylib reports no position for sounds, so a <see cref="PlaybackClock"/>
/// keeps it, and decides when a loop starts over.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudio audio;
    private readonly PlaybackClock playback;
    private AudioClip? clip;
    /// <summary>
    /// Holds a usable handle only while hasAlias is true.
    /// </summary>
    private Sound alias;
    private bool hasAlias;
    private float volume = 1f;
    private bool paused;

    public RaylibVoice(RaylibAudio audio)
    {
        this.audio = audio;
        playback = new PlaybackClock(audio.Now);
    }

    public bool IsPlaying => playback.IsPlaying;

    public float Time => playback.Time;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (hasAlias)
            {
                Raylib.SetSoundVolume(alias, volume);
            }
        }
    }

    public float Pitch
    {
        get => playback.Pitch;
        set
        {
            playback.Pitch = value;
            if (hasAlias)
            {
                // Sends the pitch read back from the clock, so device and clock run at the same
                // rate.
                Raylib.SetSoundPitch(alias, playback.Pitch);
            }
        }
    }

    public bool Loop
    {
        get => playback.Loop;
        set => playback.Loop = value;
    }

    public void Play(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Replaying the same clip keeps its alias, and PlaySound restarts it from the beginning.
        if (!ReferenceEquals(this.clip, clip))
        {
            UnloadAlias();
            alias = Raylib.LoadSoundAlias(audio.SoundOf(clip));
            hasAlias = true;
            this.clip = clip;
        }

        // Applies settings made before this alias existed, when the setters had no sound to
        // change.
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, playback.Pitch);
        Raylib.PlaySound(alias);
        playback.Start(clip.Length, loop);
        paused = false;
    }

    public void Stop()
    {
        playback.Stop();
        paused = false;
        if (hasAlias)
        {
            Raylib.StopSound(alias);
        }
    }

    public void Pause()
    {
        if (hasAlias && playback.IsPlaying)
        {
            playback.Pause();
            Raylib.PauseSound(alias);
            paused = true;
        }
    }

    public void Resume()
    {
        if (paused)
        {
            playback.Resume();
            Raylib.ResumeSound(alias);
            paused = false;
        }
    }

    public void Dispose()
    {
        Release();
        audio.Forget(this);
    }

    /// <summary>Starts a looping clip over once the device has played it out.</summary>
    internal void Pump()
    {
        // raylib reports a paused sound as not playing, so the paused test tells a pause from the
        // end of the clip.
        if (hasAlias && !paused && playback.Loop && playback.IsPlaying && !Raylib.IsSoundPlaying(alias))
        {
            Raylib.PlaySound(alias);
        }
    }

    internal void Release()
    {
        Stop();
        UnloadAlias();
    }

    private void UnloadAlias()
    {
        if (hasAlias)
        {
            Raylib.UnloadSoundAlias(alias);
            hasAlias = false;
            // Forgetting the clip makes a later Play load a new alias, even for the same clip.
            clip = null;
        }
    }
}
