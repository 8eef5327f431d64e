using System.Diagnostics;
using Raylib_cs;
using Tundrels.Engine.Audio;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Sound through raylib's device. Each clip is uploaded once; every voice plays it through its own
/// alias, so one clip can sound several times at once with separate volumes.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> voices = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private float masterVolume = 1f;
    private bool disposed;

    private RaylibAudio()
    {
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Opens the default sound device; null when there is none (logged), so the caller can stay silent.</summary>
    public static RaylibAudio? TryOpen(bool verbose)
    {
        // The sound libraries below raylib print their own complaints straight to stderr.
        using (verbose ? null : NativeStderr.Silence())
        {
            Raylib.InitAudioDevice();
        }

        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }

        // A failed start cleans up after itself; closing now would only warn.
        Log.Warning("No sound device could be opened; the game runs silent.");
        return null;
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var voice in voices)
        {
            voice.Pump();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voice in voices)
        {
            voice.Release();
        }

        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    internal double Now() => clock.Elapsed.TotalSeconds;

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    internal Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    // Raylib-cs keeps the old name; raylib reads it as frames per channel.
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };

                // Copies the samples into the device's format, so the span need not outlive the call.
                sound = Raylib.LoadSoundFromWave(wave);
            }

            sounds.Add(clip, sound);
        }

        return sound;
    }
}
