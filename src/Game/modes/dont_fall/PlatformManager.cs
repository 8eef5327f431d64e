using System.Numerics;
using SmartKiln;
using SmartKiln.DesignPatterns;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Match;
using Tundrels.Players.PlayerControllers;
using Range = Utils.Range;

namespace Tundrels.Levels.DontFalls;

/// <summary>
/// Fills the lanes before the match and keeps putting new platforms at their starts during play, more
/// often and faster as play goes on. The curves run over the match's play-time fraction.
/// </summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    private const float SpawnSeconds = 0.5f;

    // Copies are made out of sight, then put on their lane.
    private static readonly Vector3 OutOfSight = new(0f, -1000f, 0f);

    /// <summary>The templates new platforms are copied from.</summary>
    public List<Platform> platforms = [];

    /// <summary>The lanes, ordered by x once the manager wakes.</summary>
    public List<Line> lines = [];

    /// <summary>Fewest platforms on the field.</summary>
    public Curve spawnPlatformMinNumber = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Shortest and longest seconds between two spawns.</summary>
    public Curve spawnPlatformEveryMin = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve spawnPlatformEveryMax = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Free gap between a new platform and the last one on its lane.</summary>
    public float minDistanceBetweenPlatform = 1f;

    /// <summary>Speed of every platform at the start and at the end of the play time.</summary>
    public Range speedProgressionRange = new(1f, 2f);

    /// <summary>Chance that a new platform goes to the lane beside the human, so the human is never left alone for long.</summary>
    public float spawnCloseToRealPlayer = 0.1f;

    /// <summary>Share of each lane's length, centred, filled before the match.</summary>
    public float preSpawnRange = 0.9f;

    private readonly List<Line> candidates = new(8);
    private ObjectPools? pool;
    private int platformCount;
    private int minNumberPlatform;
    private float nextSpawn = float.PositiveInfinity;
    private float speed = 1f;

    public float Speed => speed;

    private float PlayTimePercent => MatchContext.Of(World).Level?.PlayTimePercent ?? 0f;

    private LevelDontFall? Level => MatchContext.Of(World).LevelAs<LevelDontFall>();

    /// <summary>Fills the middle of every lane with spread-out platforms; <paramref name="callback"/> runs once they have popped in.</summary>
    public void PreSpawn(Action callback)
    {
        var random = World.Random;
        var total = (int)MathF.Round(spawnPlatformMinNumber.Evaluate(0f));
        var perLine = lines.Count == 0 ? 0 : total / lines.Count;
        var maxSize = platforms.Aggregate(0f, (largest, template) => MathF.Max(largest, template.Size));
        foreach (var line in lines)
        {
            var count = random.NextFloat() <= 0.5f ? perLine + 1 : perLine;
            if (count <= 0)
            {
                continue;
            }

            var length = line.Spline.Length;
            var slot = length * preSpawnRange / count;
            var jitter = (slot - maxSize) / 2f;
            for (var i = 0; i < count; i++)
            {
                var offset = random.Range(-jitter, jitter);
                var platform = Copy(RandomTemplate());
                platform.SetOnLine(line, ((slot * (i + 0.5f)) + offset) / length + ((1f - preSpawnRange) / 2f));
                platform.SpawnAnimation(SpawnSeconds, random.Range(0f, SpawnSeconds));
            }
        }

        Tweens.DelayedCall(SpawnSeconds, callback).SetTarget(this);
    }

    protected override void Awake()
    {
        base.Awake();
        pool = new ObjectPools(Transform);
        pool.PrewarmAll(platforms);
        lines = [.. lines.OrderBy(line => line.Transform.Position.X)];
        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().AddListener(OnPlayUpdate);
    }

    // The level is known from the frame after the scene woke, still well before play.
    protected override void Start() => Level?.GetComponent<CollectibleManager>()?.Prewarm(pool!);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().RemoveListener(OnPlayUpdate);
    }

    private void OnPlayStart() => UpdateNextSpawn();

    private void OnPlayUpdate()
    {
        platformCount = 0;
        foreach (var line in lines)
        {
            platformCount += line.PlatformCount();
        }

        if (nextSpawn <= SmartTime.Current || platformCount < minNumberPlatform)
        {
            UpdateNextSpawn();
            SpawnWoodLog();
        }

        speed = speedProgressionRange.Lerp(PlayTimePercent);
    }

    private void UpdateNextSpawn()
    {
        var p = PlayTimePercent;
        minNumberPlatform = (int)MathF.Round(spawnPlatformMinNumber.Evaluate(p));
        nextSpawn = SmartTime.Current + World.Random.Range(spawnPlatformEveryMin.Evaluate(p), spawnPlatformEveryMax.Evaluate(p));
    }

    /// <summary>One platform at the start of a lane that has room for it; none when no lane has.</summary>
    private void SpawnWoodLog()
    {
        var random = World.Random;
        var template = RandomTemplate();
        candidates.Clear();
        foreach (var line in lines)
        {
            if (line.CanSpawn(template, minDistanceBetweenPlatform))
            {
                candidates.Add(line);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var platform = Copy(template);
        var lane = candidates[random.Range(0, candidates.Count)];
        if (random.NextFloat() < spawnCloseToRealPlayer)
        {
            lane = LineBesideHuman() ?? lane;
        }

        platform.SetOnLine(lane, 0f);
        platform.SpawnAnimation(SpawnSeconds, 0f);
        PutWaitingCollectibleOn(platform);
    }

    /// <summary>The candidate lane, other than the human's own, nearest to the human across; ties go to the lower x.</summary>
    private Line? LineBesideHuman()
    {
        var human = Level?.Players.Count > 0 ? Level.Players[0] : null;
        if (human?.PlayerControllerHas<PlayerControllerDontFall>()?.OnWoodLog is not { } standingOn)
        {
            return null;
        }

        var x = human.Transform.Position.X;
        Line? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var line in candidates)
        {
            var distance = MathF.Abs(line.Transform.Position.X - x);
            if (line != standingOn.Line && distance < nearestDistance)
            {
                nearest = line;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    private void PutWaitingCollectibleOn(Platform platform)
    {
        if (Level?.CollectibleToSpawns is not { Count: > 0 } waiting)
        {
            return;
        }

        var random = World.Random;
        var point = platform.SpawnPoints[random.Range(0, platform.SpawnPoints.Count)];
        var collectible = pool!.Take(waiting[0], platform.Transform);
        collectible.Transform.SetPositionAndRotation(point.Position, Rotations.Euler(0f, random.Range(0f, 360f), 0f));
        collectible.Spawn();
        waiting.RemoveAt(0);
    }

    private Platform RandomTemplate() => platforms.Count == 0
        ? throw new InvalidOperationException($"The platform manager '{Name}' has no platform templates to copy.")
        : platforms[World.Random.Range(0, platforms.Count)];

    private Platform Copy(Platform template)
    {
        var platform = pool!.Take(template, Level?.Transform);
        platform.Transform.Position = OutOfSight;
        return platform;
    }
}
