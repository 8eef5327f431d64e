using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Range = Utils.Range;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>
/// The bonus dinosaur level: the dinosaur runs on the spot at the rear of a play zone while the ground
/// scrolls under it and people come running the other way, more and more often as the play time goes;
/// the player steers it across to eat them. Once the time is up no one new comes, and the level ends
/// when the last one has been eaten or has run past.
/// </summary>
public sealed class LevelBonusMonster : LevelSceneBonus
{
    public Vector3 playZoneCenter;
    public Vector3 playZoneSize;
    public float spawnAt = 50f;
    public float unSpawnAt = -25f;
    public float characterSpeed = 10f;
    public float moveSpeed = 10f;
    public List<Transform> characters = [];
    public float spawnRangePercent = 0.75f;

    /// <summary>How close ahead of the dinosaur's mouth people start to scatter sideways, and how fast.</summary>
    public float scatterDistance = 7f;
    public float scatterSpeed = 2.5f;

    /// <summary>Seconds between people: drawn between the two ranges' values at the play-time fraction.</summary>
    public Range spawnEveryRangeMin = new(2f, 0.5f);
    public Range spawnEveryRangeMax = new(4f, 1f);
    public List<Transform> grounds = [];
    public bool groundMove = true;
    public float groundSize = 25f;
    public float groundSpawnAt = 50f;
    public float groundUnSpawnAt = -25f;

    /// <summary>The level's own counters and result card.</summary>
    public BonusHud? hud;

    /// <summary>The dinosaur the player steers.</summary>
    public PlayerControllerMonster? monster;

    private readonly List<Transform> instanciatedCharacters = [];
    private ObjectPools? pool;
    private Vector3 playZoneMinCorner;
    private Vector3 playZoneMaxCorner;
    private float nextSpawn = float.NegativeInfinity;
    private GroundStrip? ground;
    private BonusRecord? record;
    private int shownSecondsLeft = -1;

    public Vector3 PlayZoneMinCorner => playZoneMinCorner;

    public Vector3 PlayZoneMaxCorner => playZoneMaxCorner;

    public float MoveSpeed => moveSpeed;

    /// <summary>People on the field, running toward the dinosaur.</summary>
    public IReadOnlyList<Transform> InstanciatedCharacters => instanciatedCharacters;

    public IReadOnlyList<Transform> Grounds => ground?.Tiles ?? [];

    public int EatenCount { get; private set; }

    protected override bool IsFieldClear => instanciatedCharacters.Count == 0;

    /// <summary>The bounds the seconds to the next person are drawn between, at play-time fraction <paramref name="p"/>.</summary>
    public (float Min, float Max) SpawnEvery(float p) => (spawnEveryRangeMin.Lerp(p), spawnEveryRangeMax.Lerp(p));

    /// <summary>How far across the zone <paramref name="x"/> lies, 0 at its left edge and 1 at its right.</summary>
    public float PercentOnPlayZone(float x) => playZoneSize.X == 0f ? 0f : Math.Clamp((x - playZoneMinCorner.X) / playZoneSize.X, 0f, 1f);

    /// <summary>Takes a person off the moving list: it is being eaten.</summary>
    public void RemoveCharacter(Character character)
    {
        ArgumentNullException.ThrowIfNull(character);
        if (instanciatedCharacters.Remove(character.Transform))
        {
            EatenCount++;
            hud?.ShowEaten(EatenCount);
        }
    }

    protected override void Load_End()
    {
        base.Load_End();
        pool = new ObjectPools(Transform);
        pool.PrewarmAll(characters);
        playZoneMinCorner = playZoneCenter - (playZoneSize / 2f);
        playZoneMaxCorner = playZoneCenter + (playZoneSize / 2f);
        ground = new GroundStrip(Transform, grounds, groundSize, groundSpawnAt, groundUnSpawnAt, groundUnSpawnAt + (2f * groundSize));

        // The last one to come gets the time to run the whole street past the dinosaur before the level gives up on it.
        if (moveSpeed > characterSpeed)
        {
            endGraceSeconds = ((spawnAt - unSpawnAt) / (moveSpeed - characterSpeed)) + 1f;
        }
        record = BonusRecord.Create(BonusRecord.RecordName);
        record.Load();
        hud?.ShowBest(record.BestEaten);
        hud?.ShowEaten(0);
    }

    /// <summary>A new best is saved before the card shows it.</summary>
    protected override void ShowResult(Action done)
    {
        var best = record ?? throw new InvalidOperationException("The bonus level ended before it loaded.");
        var isNewBest = best.Offer(EatenCount);
        if (isNewBest)
        {
            best.Save();
        }

        if (hud is null)
        {
            done();
            return;
        }

        hud.ShowResult(EatenCount, best.BestEaten, isNewBest, done);
    }

    protected override void Play_Update()
    {
        base.Play_Update();

        // Rewritten only when the whole second changes: no new text every frame.
        var secondsLeft = (int)MathF.Ceiling(MathF.Max(0f, playTimeDuration - PlayTime));
        if (secondsLeft != shownSecondsLeft)
        {
            shownSecondsLeft = secondsLeft;
            hud?.ShowTimeLeft(secondsLeft);
        }
    }

    protected override void Play_FixedUpdate()
    {
        base.Play_FixedUpdate();
        var deltaTime = SmartTime.DeltaFixed;
        if (groundMove)
        {
            ground?.Scroll(moveSpeed * deltaTime);
        }

        var drift = new Vector3(0f, 0f, (characterSpeed - moveSpeed) * deltaTime);
        var mouth = (monster?.eatTransform ?? monster?.Transform)?.Position;
        var edge = spawnRangePercent * playZoneSize.X / 2f;
        for (var i = instanciatedCharacters.Count - 1; i >= 0; i--)
        {
            var person = instanciatedCharacters[i];
            person.Position += drift + Scatter(person.Position, mouth, edge, deltaTime);
            if (person.Position.Z <= unSpawnAt)
            {
                instanciatedCharacters.RemoveAt(i);
                World.Recycle(person.SceneObject);
            }
        }

        if (nextSpawn <= SmartTime.Current && PlayTimePercent < 1f)
        {
            Spawn();
        }
    }

    // Those about to be caught dive to the side away from the jaws, as far as the street's edge lets them.
    private Vector3 Scatter(Vector3 person, Vector3? mouth, float edge, float deltaTime)
    {
        if (mouth is not { } jaws || person.Z - jaws.Z is var ahead && (ahead <= 0f || ahead > scatterDistance))
        {
            return Vector3.Zero;
        }

        var away = person.X >= jaws.X ? 1f : -1f;
        var x = Math.Clamp(person.X + (away * scatterSpeed * deltaTime), Transform.Position.X - edge, Transform.Position.X + edge);
        return new Vector3(x - person.X, 0f, 0f);
    }

    private void Spawn()
    {
        var random = World.Random;
        var (min, max) = SpawnEvery(PlayTimePercent);
        nextSpawn = SmartTime.Current + random.Range(min, max);
        if (characters.Count == 0)
        {
            return;
        }

        var template = characters[random.Range(0, characters.Count)];
        var x = random.Range(spawnRangePercent * playZoneMinCorner.X, spawnRangePercent * playZoneMaxCorner.X);
        var person = pool!.Take(template.SceneObject, Transform).Transform;
        person.SceneObject.SetActive(true);
        person.LocalPosition = new Vector3(x, 0f, spawnAt);
        person.LocalRotation = Quaternion.Identity;
        person.LocalScale = Vector3.One;
        instanciatedCharacters.Add(person);
    }
}
