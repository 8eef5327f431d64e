using Tundrels.Engine.Mathematics;

namespace SmartGame.Levels;

/// <summary>
/// Which level is played at each index of the player's path: ordered loops, from a starting index on,
/// of steps of levels, each step shuffled by a fixed seed per cycle, so the order is the same on
/// every run and device. Answers are remembered for the run.
/// </summary>
public sealed partial class LevelProgression
{
    private readonly List<Loop> loops = [];
    private readonly Dictionary<int, LevelData> cachedLevels = [];
    private LevelData? defaultlevel;
    private int seed;

    /// <summary>The answer below every loop's start; never remembered.</summary>
    public LevelData? DefaultLevel
    {
        get => defaultlevel;
        set => defaultlevel = value;
    }

    /// <summary>When set, the answer for every index: one level played over and over (demos, checks).</summary>
    public LevelData? OnlyLevel { get; set; }

    /// <summary>Base seed of every shuffle.</summary>
    public int Seed
    {
        get => seed;
        set => seed = value;
    }

    /// <summary>Normally in ascending <see cref="Loop.LevelMin"/>: the last loop that starts at or before an index applies.</summary>
    public List<Loop> Loops => loops;

    /// <summary>
    /// Every <c>n</c> consecutive indices of a step of <c>n</c> levels, counted from 0 on the whole path,
    /// show each of its levels once, the first level always first.
    /// </summary>
    /// <exception cref="InvalidOperationException">The loop that applies has no step, or its step has no level.</exception>
    public LevelData? GetLevel(int index)
    {
        if (OnlyLevel is { } only)
        {
            return only;
        }

        if (cachedLevels.TryGetValue(index, out var cached))
        {
            return cached;
        }

        var loop = LoopAt(index);
        if (loop is null)
        {
            return defaultlevel;
        }

        if (loop.Steps.Count == 0)
        {
            throw new InvalidOperationException($"The level loop from {loop.LevelMin} has no step.");
        }

        var step = loop.Steps[(index - loop.LevelMin) % loop.Steps.Count];
        var count = step.Levels.Count;
        if (count == 0)
        {
            throw new InvalidOperationException($"A step of the level loop from {loop.LevelMin} has no level.");
        }

        var level = ShuffleOrdered(step.Levels, seed + (index / count))[index % count];
        cachedLevels.Add(index, level);
        return level;
    }

    /// <summary>
    /// A reordering fixed by <paramref name="seed"/>: the first item stays first, then each next one is
    /// taken from the rest at one seeded stride, so a list of two never changes.
    /// </summary>
    public static List<T> ShuffleOrdered<T>(IReadOnlyList<T> list, int seed)
    {
        var remaining = new List<T>(list);
        var result = new List<T>(remaining.Count);
        if (remaining.Count == 0)
        {
            return result;
        }

        // One draw from a generator of its own: the order must not depend on the run's random state.
        var stride = (int)(new RandomSource(seed).NextUInt() >> 1);
        result.Add(remaining[0]);
        remaining.RemoveAt(0);
        while (remaining.Count > 0)
        {
            var at = stride % remaining.Count;
            result.Add(remaining[at]);
            remaining.RemoveAt(at);
        }

        return result;
    }

    private Loop? LoopAt(int index)
    {
        for (var i = loops.Count - 1; i >= 0; i--)
        {
            if (loops[i].LevelMin <= index)
            {
                return loops[i];
            }
        }

        return null;
    }
}
