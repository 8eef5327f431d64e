/*
 * Checks the game's real sound data rather than the playback service. One test matches the default
 * library to its enumeration, one renders every score and measures the samples, and one asks the
 * sound bank for all clips twice and times the first pass.
 */
using System.Diagnostics;
using MiraboltTools.EasyAudios;
using Tundrels.Audio;
using Tundrels.Audio.Synthesis;

namespace Tundrels.Tests.Audio;

public sealed class SoundLibraryTests
{
    [Fact]
    public void TheGamesLibraryFollowsTheEnumerationAndEveryEntryHasItsClip()
    {
        var library = Library.CreateDefault();
        library.Initialize();

        // Names must match in order too, because an enumeration value serves as an index into the
        // elements, as the music lookup below does.
        Assert.Equal(Enum.GetNames<AudioLibrary>(), library.Elements.Select(element => element.Name));
        Assert.All(library.Elements, element => Assert.NotNull(element.audioClip));
        var music = new[] { AudioLibrary.JungleMusic, AudioLibrary.SeaMusic, AudioLibrary.MotorwayMusic, AudioLibrary.DinosaureMusic }
            .Select(entry => library.Elements[(int)entry]);
        Assert.All(music, element => Assert.True(element.loop && element.channel == "Music", element.Name));
    }

    [Fact]
    public void EveryClipIsAudibleUnclippedAndLoopsRepeatSeamlessly()
    {
        foreach (var score in SoundScores.All)
        {
            var clip = Synth.Render(score);
            var peak = 0f;
            foreach (var sample in clip.Samples)
            {
                // Checked sample by sample so that a NaN or infinity fails with the score's name
                // before it can reach the peak.
                Assert.True(float.IsFinite(sample), score.Name);
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            // The lower bound catches clips that are nearly silent, the upper one samples beyond
            // full scale.
            Assert.InRange(peak, 0.5f, 1f);
            if (score.LoopBeats is float beats)
            {
                // A loop must last exactly its beats, or repeats drift off the rhythm: 16 beats of
                // 0.5 seconds would need 8 seconds, tails included.
                Assert.Equal(beats * score.SecondsPerBeat, clip.Length, 3);

                // Tails that ring past the end are wrapped onto the start, so repeating does not click.
                Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.05f, $"{score.Name} clicks where it loops");
            }
            else
            {
                Assert.InRange(clip.Length, 0.1f, 3f);
            }
        }
    }

    [Fact]
    public void ClipsAreMadeOnceAndShared()
    {
        var stopwatch = Stopwatch.StartNew();
        // ToList forces the lazy query to run here. Without it the stopwatch would be read before
        // any clip had been fetched.
        var first = SoundBank.Names.Select(SoundBank.Get).ToList();
        var elapsed = stopwatch.Elapsed;

        Assert.Equal(first, SoundBank.Names.Select(SoundBank.Get));
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("Nope"));
        Assert.True(elapsed < TimeSpan.FromSeconds(2), $"rendering took {elapsed}");
    }
}
