using System.Numerics;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Utils;
using Range = Utils.Range;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>
/// The run-away-horde match: everyone runs on the spot at the front of a play zone while the ground and rows of
/// obstacles scroll toward them; a runner knocked back past the zone's rear edge is caught by the horde behind.
/// Lane sensors across the zone tell the opponents how far each lane is free ahead.
/// </summary>
public sealed partial class LevelRunAwayHorde : LevelSceneDefault
{
    public Vector3 playZoneCenter;
    public Vector3 playZoneSize;
    public float spawnSizeFactor = 1f;
    public Range spawnRandomRange = new(-0.5f, 0.5f);
    public float spawnAt = 50f;
    public float unSpawnAt = -25f;
    public Horde? horde;
    public float moveSpeed = 10f;
    public List<Transform> environmentColliders = [];

    /// <summary>Seconds between obstacle rows: drawn between the two ranges' values at the play-time fraction.</summary>
    public Range spawnEveryRangeMin = new(2f, 0.5f);
    public Range spawnEveryRangeMax = new(4f, 1f);

    /// <summary>Obstacles in a row at the play-time fraction, rounded.</summary>
    public Range spawnNumberRange = new(1f, 4f);
    public List<Transform> grounds = [];
    public float groundSize = 25f;
    public float groundSpawnAt = 50f;
    public float groundUnSpawnAt = -25f;
    public int numberOfLine = 15;
    public float lineMargin = 0.5f;
    public float distanceRaycast = 20f;

    private readonly List<Transform> runnerObjectTransforms = [];
    private readonly List<Collectible> collectibleToSpawns = [];
    private readonly List<Transform> row = [];
    private ObjectPools? pool;
    private Vector3 playZoneMinCorner;
    private Vector3 playZoneMaxCorner;
    private GroundStrip? ground;
    private bool groundMove = true;
    private float nextSpawn = float.NegativeInfinity;

    public Vector3 PlayZoneMinCorner => playZoneMinCorner;

    public Vector3 PlayZoneMaxCorner => playZoneMaxCorner;

    public Horde? Horde => horde;

    public float MoveSpeed => moveSpeed;

    public IReadOnlyList<Transform> RunnerObjectTransforms => runnerObjectTransforms;

    public IReadOnlyList<Transform> Grounds => ground?.Tiles ?? [];

    public IReadOnlyList<Collectible> CollectibleToSpawns => collectibleToSpawns;

    public bool GroundMove => groundMove;

    /// <summary>The bounds the seconds to the next row are drawn between, at play-time fraction <paramref name="p"/>.</summary>
    public (float Min, float Max) SpawnEvery(float p) => (spawnEveryRangeMin.Lerp(p), spawnEveryRangeMax.Lerp(p));

    /// <summary>Obstacles in a row at play-time fraction <paramref name="p"/>: the range's value, to the nearest whole, halves to even.</summary>
    public int SpawnNumber(float p) => (int)MathF.Round(spawnNumberRange.Lerp(p), MidpointRounding.ToEven);

    /// <summary>How far across the zone <paramref name="x"/> lies, 0 at its left edge and 1 at its right.</summary>
    public float PercentOnPlayZone(float x) => playZoneSize.X == 0f ? 0f : Math.Clamp((x - playZoneMinCorner.X) / playZoneSize.X, 0f, 1f);

    /// <summary>The lane a runner at <paramref name="x"/> is in.</summary>
    public int OnLine(float x)
    {
        var across = playZoneSize.X - (2f * lineMargin);
        var t = across > 0f ? Math.Clamp((x - playZoneMinCorner.X + lineMargin) / across, 0f, 1f) : 0f;
        return (int)MathF.Round(t * (numberOfLine - 1), MidpointRounding.ToEven);
    }

    /// <summary><paramref name="count"/> runners side by side across the front of the zone, each a little off the line.</summary>
    public override List<Vector3> SpawnPosition(int count)
    {
        var front = playZoneCenter + new Vector3(0f, 0f, playZoneSize.Z / 2f);
        var points = count >= 2 ? SpawnHelper.InLine(front, Quaternion.Identity, playZoneSize.X / 2f * spawnSizeFactor, count) : [front];
        for (var i = 0; i < points.Count; i++)
        {
            points[i] += new Vector3(0f, 0f, spawnRandomRange.Random());
        }

        return points;
    }

    public override List<Quaternion> SpawnRotation(int count) => [.. Enumerable.Repeat(Quaternion.Identity, count)];

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGameRunAwayHorde)?.SetPlayer(player);
    }

    /// <summary>A pick-up dropped in the match rides in with the next row of obstacles.</summary>
    public override void SpawnCollectible(Collectible collectible)
    {
        ArgumentNullException.ThrowIfNull(collectible);
        collectibleToSpawns.Add(collectible);
    }

    protected override void Load_End()
    {
        base.Load_End();
        pool = new ObjectPools(Transform);
        pool.PrewarmAll(environmentColliders);
        GetComponent<CollectibleManager>()?.Prewarm(pool);

        playZoneMinCorner = playZoneCenter - (playZoneSize / 2f);
        playZoneMaxCorner = playZoneCenter + (playZoneSize / 2f);
        ground = new GroundStrip(Transform, grounds, groundSize, groundSpawnAt, groundUnSpawnAt, groundUnSpawnAt + groundSize);
        PlaceSensors();
    }

    protected override void Play_FixedUpdate()
    {
        base.Play_FixedUpdate();
        var deltaTime = SmartTime.DeltaFixed;
        for (var i = runnerObjectTransforms.Count - 1; i >= 0; i--)
        {
            var moving = runnerObjectTransforms[i];
            moving.Position += new Vector3(0f, 0f, -moveSpeed * deltaTime);
            if (moving.Position.Z <= unSpawnAt)
            {
                runnerObjectTransforms.RemoveAt(i);
                World.Recycle(moving.SceneObject);
            }
        }

        SenseLanes();
        if (nextSpawn <= SmartTime.Current)
        {
            SpawnRow();
        }

        CatchTheFallen();
    }

    protected override void Play_End()
    {
        base.Play_End();
        groundMove = false;
    }

    // The ground scrolls in every state until play ends, the intro included.
    protected override void FixedUpdate()
    {
        if (groundMove)
        {
            ground?.Scroll(moveSpeed * SmartTime.DeltaFixed);
        }
    }

    private void SpawnRow()
    {
        var random = World.Random;
        var p = PlayTimePercent;
        var (min, max) = SpawnEvery(p);
        nextSpawn = SmartTime.Current + random.Range(min, max);
        var count = environmentColliders.Count == 0 ? 0 : SpawnNumber(p);
        row.Clear();
        for (var i = 0; i < count; i++)
        {
            row.Add(pool!.Take(environmentColliders[random.Range(0, environmentColliders.Count)].SceneObject, Transform).Transform);
        }

        if (collectibleToSpawns.Count > 0)
        {
            var collectible = pool!.Take(collectibleToSpawns[0], Transform);
            collectibleToSpawns.RemoveAt(0);
            collectible.Spawn();
            row.Add(collectible.Transform);
        }

        if (row.Count == 0)
        {
            return;
        }

        random.Shuffle(row);
        var slot = playZoneSize.X / row.Count;
        for (var i = 0; i < row.Count; i++)
        {
            var item = row[i];
            var x = playZoneMinCorner.X + (slot * i) + random.Range(0f, slot);
            item.Position = new Vector3(x, 0f, spawnAt);
            item.Rotation = Rotations.Euler(0f, random.Range(-180f, 180f), 0f);
            item.LocalScale = Vector3.One;
            runnerObjectTransforms.Add(item);
        }
    }

    // A runner pushed back past the zone's rear edge is the horde's.
    private void CatchTheFallen()
    {
        var players = Players;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.PlayerController is { State: PlayerController.States.InLife } controller && controller.Transform.Position.Z < playZoneMinCorner.Z)
            {
                horde?.Attack(player.Transform.Position);
                controller.Kill(1f);
            }
        }
    }
}
