using Tundrels.Audio.Synthesis;
using Tundrels.Engine.Audio;

namespace Tundrels.Audio;

/// <summary>
/// The game's clips by name, each rendered from its score the first time it is asked for and kept
/// for the rest of the process; clips never change, so every world can share them.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips =
        SoundScores.All.ToDictionary(score => score.Name, score => new Lazy<AudioClip>(() => Synth.Render(score)));

    public static IEnumerable<string> Names => Clips.Keys;

    /// <summary>Renders every clip not made yet, side by side on worker threads, so the start waits for the longest one only.</summary>
    public static void Preload() => Parallel.ForEach(Clips.Values, static clip => _ = clip.Value);

    /// <exception cref="KeyNotFoundException">No sound has that name (an authoring error).</exception>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"There is no sound named '{name}'.");
}
