namespace Tundrels.Audio.Synthesis;

/// <summary>
/// A timbre for additive synthesis: the strength of each harmonic (first = the fundamental) and an
/// envelope that rises over <see cref="Attack"/> and dies away with time constant <see cref="Decay"/>.
/// </summary>
public sealed record Instrument(float[] Partials, float Attack, float Decay, float PitchDrop = 0f)
{
    /// <summary>Round and woody, for bouncy melodies.</summary>
    public static readonly Instrument Marimba = new([1f, 0f, 0f, 0.3f], 0.003f, 0.28f);

    /// <summary>Thin and glassy, ringing on.</summary>
    public static readonly Instrument Bell = new([1f, 0f, 0.3f, 0f, 0.12f], 0.002f, 0.5f);

    /// <summary>Slow swell that holds, for calm backgrounds.</summary>
    public static readonly Instrument Pad = new([1f, 0.45f, 0.2f, 0.1f], 0.3f, 4f);

    public static readonly Instrument Bass = new([1f, 0.5f, 0.25f], 0.01f, 0.45f);

    /// <summary>Bright and short, like a plucked string.</summary>
    public static readonly Instrument Pluck = new([1f, 0.6f, 0.4f, 0.25f, 0.15f], 0.004f, 0.18f);

    /// <summary>Odd harmonics only: the hollow tone of old game chips.</summary>
    public static readonly Instrument Chip = new([1f, 0f, 0.33f, 0f, 0.2f, 0f, 0.14f], 0.002f, 0.2f);

    /// <summary>A low thump whose pitch falls fast, standing in for a kick drum.</summary>
    public static readonly Instrument Drum = new([1f, 0.2f], 0.002f, 0.14f, PitchDrop: 2.5f);

    /// <summary>Every harmonic strong and a quick swell: a blaring horn of brass.</summary>
    public static readonly Instrument Brass = new([1f, 0.8f, 0.7f, 0.55f, 0.45f, 0.35f, 0.25f], 0.03f, 0.6f);

    /// <summary>Odd harmonics over a buzzing top, held: a car's horn.</summary>
    public static readonly Instrument Reed = new([1f, 0.3f, 0.6f, 0.2f, 0.45f, 0.15f, 0.3f], 0.01f, 1.5f);

    /// <summary>A very short high click that marks the off-beats.</summary>
    public static readonly Instrument Tick = new([1f, 0f, 0.5f], 0.001f, 0.025f);
}
