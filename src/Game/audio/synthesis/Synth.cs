using Tundrels.Engine.Audio;

namespace Tundrels.Audio.Synthesis;

/// <summary>Renders scores by additive synthesis into mono clips, peak-normalised so every clip starts equally loud.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>How fast a note fades once it is let go; short enough to keep fast notes apart.</summary>
    private const float Release = 0.05f;

    /// <summary>An envelope below this is inaudible, so rendering stops there.</summary>
    private const float Silence = 0.001f;

    private const float Peak = 0.85f;

    /// <summary>How quickly a falling pitch settles, in seconds.</summary>
    private const float DropTime = 0.04f;

    public static AudioClip Render(Score score)
    {
        ArgumentNullException.ThrowIfNull(score);
        var samples = new float[FrameCount(score)];
        foreach (var track in score.Tracks)
        {
            foreach (var note in track.Notes)
            {
                AddNote(samples, score, track, note, wrap: score.LoopBeats is not null);
            }
        }

        Normalise(samples);
        return new AudioClip(score.Name, samples, SampleRate);
    }

    private static int FrameCount(Score score)
    {
        if (score.LoopBeats is float beats)
        {
            return (int)MathF.Round(beats * score.SecondsPerBeat * SampleRate);
        }

        var end = 0f;
        foreach (var track in score.Tracks)
        {
            foreach (var note in track.Notes)
            {
                end = MathF.Max(end, (note.Beat * score.SecondsPerBeat) + RingSeconds(track.Instrument, note.Beats * score.SecondsPerBeat));
            }
        }

        return (int)MathF.Ceiling(end * SampleRate);
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds stays audible.</summary>
    private static float RingSeconds(Instrument instrument, float held) =>
        MathF.Min(held - (Release * MathF.Log(Silence)), -instrument.Decay * MathF.Log(Silence));

    /// <summary>
    /// Adds one note. Envelopes and steady partials advance by a constant factor or rotation per
    /// sample rather than calling exp and sin, which keeps rendering every clip well under a frame budget.
    /// </summary>
    private static void AddNote(float[] samples, Score score, Track track, Note note, bool wrap)
    {
        var instrument = track.Instrument;
        var held = note.Beats * score.SecondsPerBeat;
        var heldSamples = (int)(held * SampleRate);
        var attackSamples = Math.Max(1f, instrument.Attack * SampleRate);
        var start = (int)MathF.Round(note.Beat * score.SecondsPerBeat * SampleRate);
        var count = (int)(RingSeconds(instrument, held) * SampleRate);
        var frequency = 440.0 * Math.Pow(2.0, (note.Key - 69) / 12.0);
        var decayStep = Math.Exp(-1.0 / (instrument.Decay * SampleRate));
        var releaseStep = Math.Exp(-1.0 / (Release * SampleRate));
        var dropStep = Math.Exp(-1.0 / (DropTime * SampleRate));
        var partials = instrument.Partials;

        // Per partial: the rotation per sample (cos, sin) and the oscillator's state (cos, sin).
        Span<double> turnCos = stackalloc double[partials.Length];
        Span<double> turnSin = stackalloc double[partials.Length];
        Span<double> stateCos = stackalloc double[partials.Length];
        Span<double> stateSin = stackalloc double[partials.Length];
        Span<double> phase = stackalloc double[partials.Length];
        for (var k = 0; k < partials.Length; k++)
        {
            var angle = 2.0 * Math.PI * frequency * (k + 1) / SampleRate;
            turnCos[k] = Math.Cos(angle);
            turnSin[k] = Math.Sin(angle);
            stateCos[k] = 1.0;
        }

        var envelope = 1.0;
        var drop = (double)instrument.PitchDrop;
        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (wrap)
            {
                at %= samples.Length;
            }
            else if (at >= samples.Length)
            {
                break;
            }

            var step = frequency * (1.0 + drop) / SampleRate;
            var value = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                // Harmonics past the Nyquist frequency would fold back as harsh noise.
                if (partials[k] == 0f || step * (k + 1) >= 0.45)
                {
                    continue;
                }

                if (instrument.PitchDrop > 0f)
                {
                    phase[k] += step * (k + 1);
                    value += partials[k] * Math.Sin(2.0 * Math.PI * phase[k]);
                }
                else
                {
                    var c = stateCos[k];
                    stateCos[k] = (c * turnCos[k]) - (stateSin[k] * turnSin[k]);
                    stateSin[k] = (stateSin[k] * turnCos[k]) + (c * turnSin[k]);
                    value += partials[k] * stateSin[k];
                }
            }

            samples[at] += (float)(value * envelope * Math.Min(1.0, i / attackSamples) * track.Gain);
            envelope *= i < heldSamples ? decayStep : decayStep * releaseStep;
            drop *= dropStep;
        }
    }

    private static void Normalise(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (peak > 0f)
        {
            var scale = Peak / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
    }
}
