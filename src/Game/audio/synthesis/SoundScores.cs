namespace Tundrels.Audio.Synthesis;

/// <summary>
/// The game's sounds as scores. Effects use 60 beats a minute, so their beats are seconds. Each
/// music loop is two bars in its own key and pace, matching the mood of its hazard.
/// </summary>
public static class SoundScores
{
    public static readonly Score Coin = new("Coin", 60f, null,
    [
        new(Instrument.Chip, 1f, [new(0f, 83, 0.07f), new(0.07f, 88, 0.25f)]),
    ]);

    public static readonly Score Sparkle = new("Sparkle", 60f, null,
    [
        new(Instrument.Bell, 1f, [new(0f, 84, 0.08f), new(0.05f, 88, 0.08f), new(0.1f, 91, 0.08f), new(0.15f, 96, 0.1f), new(0.2f, 100, 0.2f)]),
    ]);

    /// <summary>Bouncy marimba over a walking bass, in C major pentatonic.</summary>
    public static readonly Score JungleMusic = new("JungleMusic", 112f, 8f,
    [
        new(Instrument.Marimba, 0.8f,
        [
            new(0f, 72, 0.5f), new(0.5f, 76, 0.5f), new(1f, 79, 0.5f), new(1.5f, 76, 0.5f),
            new(2f, 81, 0.5f), new(2.5f, 79, 0.5f), new(3f, 76, 1f),
            new(4f, 74, 0.5f), new(4.5f, 76, 0.5f), new(5f, 79, 0.5f), new(5.5f, 81, 0.5f),
            new(6f, 79, 0.5f), new(6.5f, 76, 0.5f), new(7f, 72, 1f),
        ]),
        new(Instrument.Bass, 0.7f, [new(0f, 48, 1f), new(2f, 55, 1f), new(4f, 50, 1f), new(6f, 43, 1f)]),
        new(Instrument.Drum, 0.6f, [new(0f, 36, 0.3f), new(3f, 36, 0.3f), new(4f, 36, 0.3f), new(6.5f, 36, 0.3f)]),
        new(Instrument.Tick, 0.15f, [new(0.5f, 96, 0.05f), new(1.5f, 96, 0.05f), new(2.5f, 96, 0.05f), new(3.5f, 96, 0.05f), new(4.5f, 96, 0.05f), new(5.5f, 96, 0.05f), new(6.5f, 96, 0.05f), new(7.5f, 96, 0.05f)]),
    ]);

    /// <summary>Slow swelling chords with a bell line, in F major: waves rolling in.</summary>
    public static readonly Score SeaMusic = new("SeaMusic", 80f, 8f,
    [
        new(Instrument.Pad, 0.5f,
        [
            new(0f, 53, 4f), new(0f, 65, 4f), new(0f, 69, 4f), new(0f, 72, 4f),
            new(4f, 46, 4f), new(4f, 62, 4f), new(4f, 65, 4f), new(4f, 70, 4f),
        ]),
        new(Instrument.Bell, 0.6f, [new(0f, 77, 2f), new(2f, 76, 1f), new(3f, 72, 1f), new(4f, 74, 2f), new(6f, 72, 1.5f)]),
    ]);

    /// <summary>Driving eighth-note bass and a plucked riff, in A minor: traffic rushing past.</summary>
    public static readonly Score MotorwayMusic = new("MotorwayMusic", 132f, 8f,
    [
        new(Instrument.Bass, 0.8f,
        [
            new(0f, 45, 0.4f), new(0.5f, 45, 0.4f), new(1f, 45, 0.4f), new(1.5f, 45, 0.4f),
            new(2f, 45, 0.4f), new(2.5f, 45, 0.4f), new(3f, 45, 0.4f), new(3.5f, 45, 0.4f),
            new(4f, 41, 0.4f), new(4.5f, 41, 0.4f), new(5f, 41, 0.4f), new(5.5f, 41, 0.4f),
            new(6f, 43, 0.4f), new(6.5f, 43, 0.4f), new(7f, 43, 0.4f), new(7.5f, 43, 0.4f),
        ]),
        new(Instrument.Pluck, 0.6f,
        [
            new(0f, 69, 0.5f), new(0.5f, 72, 0.5f), new(1f, 76, 0.5f), new(1.5f, 72, 0.5f), new(2f, 74, 1f), new(3f, 72, 1f),
            new(4f, 72, 0.5f), new(4.5f, 76, 0.5f), new(5f, 77, 0.5f), new(5.5f, 76, 0.5f), new(6f, 74, 1f), new(7f, 71, 1f),
        ]),
        new(Instrument.Drum, 0.7f, [new(0f, 36, 0.3f), new(1f, 36, 0.3f), new(2f, 36, 0.3f), new(3f, 36, 0.3f), new(4f, 36, 0.3f), new(5f, 36, 0.3f), new(6f, 36, 0.3f), new(7f, 36, 0.3f)]),
        new(Instrument.Tick, 0.2f, [new(0.5f, 100, 0.05f), new(1.5f, 100, 0.05f), new(2.5f, 100, 0.05f), new(3.5f, 100, 0.05f), new(4.5f, 100, 0.05f), new(5.5f, 100, 0.05f), new(6.5f, 100, 0.05f), new(7.5f, 100, 0.05f)]),
    ]);

    /// <summary>Heavy stomps under a low riff, in D minor: something big is coming.</summary>
    public static readonly Score DinosaureMusic = new("DinosaureMusic", 96f, 8f,
    [
        new(Instrument.Drum, 0.9f, [new(0f, 31, 0.4f), new(1f, 31, 0.4f), new(2f, 31, 0.4f), new(3.5f, 31, 0.4f), new(4f, 31, 0.4f), new(5f, 31, 0.4f), new(6f, 31, 0.4f), new(7f, 31, 0.2f), new(7.5f, 31, 0.2f)]),
        new(Instrument.Bass, 0.7f, [new(0f, 38, 1.5f), new(2f, 36, 1.5f), new(4f, 38, 1.5f), new(6f, 41, 1.5f)]),
        new(Instrument.Marimba, 0.6f,
        [
            new(0f, 62, 0.5f), new(0.75f, 65, 0.25f), new(1f, 62, 0.5f), new(2f, 60, 0.5f), new(2.5f, 57, 1f),
            new(4f, 62, 0.5f), new(4.75f, 65, 0.25f), new(5f, 67, 0.5f), new(6f, 65, 0.5f), new(6.5f, 62, 1f),
        ]),
    ]);

    /// <summary>A rising major arpeggio landing on a ringing chord.</summary>
    public static readonly Score Win = new("Win", 150f, null,
    [
        new(Instrument.Chip, 0.7f, [new(0f, 72, 0.5f), new(0.5f, 76, 0.5f), new(1f, 79, 0.5f), new(1.5f, 84, 1.5f)]),
        new(Instrument.Bell, 0.5f, [new(1.5f, 76, 1.5f), new(1.5f, 79, 1.5f), new(1.5f, 88, 1.5f)]),
        new(Instrument.Bass, 0.6f, [new(1.5f, 48, 1.5f)]),
    ]);

    /// <summary>A sagging chromatic fall ending low.</summary>
    public static readonly Score Fail = new("Fail", 100f, null,
    [
        new(Instrument.Pluck, 0.8f, [new(0f, 67, 0.7f), new(0.75f, 66, 0.7f), new(1.5f, 65, 0.7f), new(2.25f, 64, 1.75f)]),
        new(Instrument.Bass, 0.7f, [new(2.25f, 40, 1.75f)]),
    ]);

    /// <summary>Three mallet knocks, then the new stage rings in with a bright rising arpeggio.</summary>
    public static readonly Score Build = new("Build", 60f, null,
    [
        new(Instrument.Drum, 0.8f, [new(0f, 50, 0.12f), new(0.14f, 52, 0.12f), new(0.28f, 55, 0.12f)]),
        new(Instrument.Marimba, 0.6f, [new(0f, 67, 0.1f), new(0.14f, 69, 0.1f), new(0.28f, 72, 0.1f)]),
        new(Instrument.Bell, 0.55f, [new(0.42f, 79, 0.1f), new(0.5f, 84, 0.1f), new(0.58f, 88, 0.1f), new(0.66f, 91, 0.5f)]),
    ]);

    /// <summary>An elephant's trumpet: a brassy blare sliding up and breaking off.</summary>
    public static readonly Score Trumpet = new("Trumpet", 60f, null,
    [
        new(Instrument.Brass, 0.8f, [new(0f, 62, 0.12f), new(0.1f, 67, 0.18f), new(0.26f, 74, 0.45f)]),
        new(Instrument.Brass, 0.35f, [new(0.26f, 62, 0.45f)]),
    ]);

    /// <summary>A car horn: two reedy tones at once, held short twice.</summary>
    public static readonly Score Horn = new("Horn", 60f, null,
    [
        new(Instrument.Reed, 0.6f, [new(0f, 64, 0.16f), new(0.22f, 64, 0.34f)]),
        new(Instrument.Reed, 0.5f, [new(0f, 68, 0.16f), new(0.22f, 68, 0.34f)]),
    ]);

    public static readonly IReadOnlyList<Score> All = [Coin, Sparkle, JungleMusic, SeaMusic, MotorwayMusic, DinosaureMusic, Win, Fail, Build, Trumpet, Horn];
}
