using System.Numerics;
using SmartKiln;
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.Match;
using Range = Utils.Range;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>
/// Sends the waves: one object on each of a random share of the lanes at once, more often and over more
/// lanes as play goes on. Each range runs from its value at the start of play to its value at the end.
/// </summary>
public sealed class WaveManager : Singleton<WaveManager>
{
    // Copies are made out of sight, then put on their lane.
    private static readonly Vector3 OutOfSight = new(0f, -1000f, 0f);

    /// <summary>The templates wave objects are copied from.</summary>
    public List<WaveObject> waveObjects = [];

    /// <summary>The lanes, ordered by x once the manager wakes.</summary>
    public List<Line> lines = [];

    public float speed = 5f;

    /// <summary>Seconds between waves: drawn between the two ranges' values at the play-time fraction.</summary>
    public Range spawnEveryRangeMin = new(4f, 2f);
    public Range spawnEveryRangeMax = new(5f, 2.5f);

    /// <summary>Share of the lanes a wave fills: drawn between the two ranges' values at the play-time fraction.</summary>
    public Range spawnNumberRangeMin = new(0.3f, 0.6f);
    public Range spawnNumberRangeMax = new(0.5f, 0.8f);

    /// <summary>Whether a first wave is already under way when the opening ends.</summary>
    public bool preSpawn;
    public float preSpawnAtPosition = 0.1f;
    public float preSpawnNextDelay = 1f;

    /// <summary>Chance that a wave is made to include the human's lane.</summary>
    public float onPlayerLineChance;

    private readonly List<Line> kept = [];
    private ObjectPools? pool;
    private float nextSpawn = float.NegativeInfinity;

    public IReadOnlyList<Line> Lines => lines;

    public float Speed => speed;

    /// <summary>Game time of the next regular wave.</summary>
    public float NextSpawn => nextSpawn;

    /// <summary>The bounds the seconds to the next wave are drawn between, at play-time fraction <paramref name="p"/>.</summary>
    public (float Min, float Max) SpawnEvery(float p) => (spawnEveryRangeMin.Lerp(p), spawnEveryRangeMax.Lerp(p));

    /// <summary>The bounds the share of lanes a wave fills is drawn between, at play-time fraction <paramref name="p"/>.</summary>
    public (float Min, float Max) SpawnShare(float p) => (spawnNumberRangeMin.Lerp(p), spawnNumberRangeMax.Lerp(p));

    /// <summary>Lanes a wave of share <paramref name="share"/> fills: rounded to the nearest whole lane, halves to even.</summary>
    public int LaneCount(float share) => (int)MathF.Round(share * lines.Count, MidpointRounding.ToEven);

    protected override void Awake()
    {
        base.Awake();
        pool = new ObjectPools(Transform);
        pool.PrewarmAll(waveObjects);
        lines.Sort((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        Signals.Get<LevelSceneBase.OnIntroEnd>().AddListener(OnIntroEnd);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().AddListener(OnPlayUpdate);
    }

    protected override void OnDestroy()
    {
        Signals.Get<LevelSceneBase.OnIntroEnd>().RemoveListener(OnIntroEnd);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().RemoveListener(OnPlayUpdate);
        base.OnDestroy();
    }

    private void OnIntroEnd()
    {
        if (!preSpawn)
        {
            return;
        }

        nextSpawn = SmartTime.Current + preSpawnNextDelay;
        var (shareMin, shareMax) = SpawnShare(0f);
        var share = World.Random.Range(shareMin, shareMax);
        SpawnWaveObject(LaneCount(share), preSpawnAtPosition);
    }

    private void OnPlayUpdate()
    {
        var now = SmartTime.Current;
        if (nextSpawn > now)
        {
            return;
        }

        var p = MatchContext.Of(World).Level?.PlayTimePercent ?? 0f;
        var random = World.Random;
        var (everyMin, everyMax) = SpawnEvery(p);
        nextSpawn = now + random.Range(everyMin, everyMax);
        var (shareMin, shareMax) = SpawnShare(p);
        SpawnWaveObject(LaneCount(random.Range(shareMin, shareMax)), 0f);
    }

    private void SpawnWaveObject(int numberOfWaveObject, float progressionOnLine)
    {
        var random = World.Random;
        kept.Clear();
        kept.AddRange(lines);
        while (kept.Count > numberOfWaveObject)
        {
            kept.RemoveAt(random.Range(0, kept.Count));
        }

        if (random.NextFloat() < onPlayerLineChance && HumanLine() is { } humanLine && !kept.Contains(humanLine))
        {
            // The wave keeps its size: the human's lane takes the place of one it had.
            if (kept.Count > 0)
            {
                kept.RemoveAt(random.Range(0, kept.Count));
            }

            kept.Add(humanLine);
        }

        if (kept.Count > 0 && waveObjects.Count == 0)
        {
            throw new InvalidOperationException($"The wave manager '{Name}' has no wave object to copy.");
        }

        var parent = MatchContext.Of(World).Level?.Transform;
        foreach (var lane in kept)
        {
            var copy = pool!.Take(waveObjects[random.Range(0, waveObjects.Count)], parent);
            copy.Transform.Position = OutOfSight;
            copy.SetOnLine(lane, progressionOnLine);
        }
    }

    private Line? HumanLine() =>
        MatchContext.Of(World).Players is [var human, ..]
        && human.PlayerController is Players.PlayerControllers.PlayerControllerDodgeWave { OnVehiculeLine: { } sensor }
            ? sensor.VehiculeLine
            : null;
}
