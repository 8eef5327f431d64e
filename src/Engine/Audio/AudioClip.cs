namespace Tundrels.Engine.Audio;

/// <summary>
/// Sound data in memory: interleaved 32-bit float samples in -1..1. Clips never change after they
/// are made, so backends may upload them once and share them between voices.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <exception cref="ArgumentException">The sample count is not a whole number of frames.</exception>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        }

        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
