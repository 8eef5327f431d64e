using System.Numerics;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Modes.GiantMonsters.Content;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>
/// A giant-monster match on a test arena (radius 15, the dinosaur put at (0, 0, 9) facing −z as play starts) played
/// from the home island's PLAY, its participants held still where the test puts them. The monster is
/// tuned by the test; by default it aims for 1 s, charges at 10 a second for 1 s, eats for 1 s and rests 0.5 s.
/// </summary>
public abstract class MonsterMatch : LevelMatch
{
    private const string TestScene = "TestArena";

    /// <summary>Where the defeat view stands from a human in the mouth, in the monster's frame.</summary>
    protected static readonly Vector3 FaceView = new(1f, 0.5f, 7f);

    protected new LevelDodgeGiantMonster Level => Match.LevelAs<LevelDodgeGiantMonster>() ?? throw new InvalidOperationException("No giant-monster match is loaded.");

    protected GiantMonster Monster => Level.GiantMonster!;

    protected IReadOnlyList<Player> Players => Level.Players;

    protected static GiantMonsterTuning Tuning(Action<GiantMonsterTuning>? change = null)
    {
        var tuning = new GiantMonsterTuning
        {
            playTimeMax = 120f,
            velocityMax = 10f,
            maxRunDuration = 1f,
            searchDuration = 1f,
            eatDuration = 1f,
            waitDuration = 0.5f,
            eatZoneRadius = 1.2f,
            attackZoneDistance = 12f,
        };
        change?.Invoke(tuning);
        return tuning;
    }

    /// <summary>Boots into the arena and runs to the first frame of play, everyone still standing on the starting ring.</summary>
    protected void Start(GiantMonsterTuning tuning, int participants = 4, int seed = 1)
    {
        Boot(seed);
        PlayOnly(TestLevel(TestScene, participants));
        Booted.World.Scenes.Register(TestScene, _ =>
        {
            var level = GiantMonsterLevelParts.Level(tuning, new GiantMonsterLevelParts.Monster(TrexModel.Build, new Vector3(0f, 0.9f, 4.2f), 1.6f, ("#FF0000", "#FFFF00"), FaceView));
            GiantMonsterLevelParts.Cameras(level, new Vector3(0f, 9f, -9f), new Vector3(10f, 15f, -20f), 50f);
        });
        PressPlay();
        RunUntilPlay();
        HoldEveryoneStill();

        // Where the tests expect it, before its first aim a quarter of a second in.
        Monster.Transform.Position = new Vector3(0f, 0f, 9f);

        // The match counts who is alive in its first frame of play.
        Booted.Host.Step();
    }

    /// <summary>Puts participant <paramref name="index"/> (0 is the human) at (<paramref name="x"/>, 0, <paramref name="z"/>).</summary>
    protected void Place(int index, float x, float z) => Players[index].PlayerController!.Transform.Position = new Vector3(x, 0f, z);

    protected static bool Alive(Player player) => player.PlayerController!.State == PlayerController.States.InLife;

    protected bool RunUntil(Func<bool> condition, float seconds) => Booted.Host.RunUntil(condition, (int)(seconds * 60f));

    protected void RunUntilState(GiantMonster.States state, float seconds = 10f) =>
        Assert.True(RunUntil(() => Monster.State == state, seconds), $"The monster never went to {state}; it is in {Monster.State}.");

    /// <summary>
    /// Lets the first hunt (whose victim is always drawn at random) miss everyone, and puts the monster back
    /// where it started: the next pick follows the weights.
    /// </summary>
    protected void SkipFirstHunt()
    {
        RunUntilState(GiantMonster.States.Search);
        var start = Monster.Transform.Position;
        var aside = Vector3.Cross(Monster.AttackDirection, Vector3.UnitY);
        for (var i = 0; i < Players.Count; i++)
        {
            var spot = start + (aside * ((i % 2 == 0 ? 1f : -1f) * (6f + i)));
            Place(i, spot.X, spot.Z);
        }

        RunUntilState(GiantMonster.States.Wait);
        Monster.Transform.Position = start;
    }

    /// <summary>Runs until the monster has started its next search and returns its victim.</summary>
    protected Player NextVictim()
    {
        if (Monster.State == GiantMonster.States.Search)
        {
            RunUntil(() => Monster.State != GiantMonster.States.Search, 10f);
        }

        RunUntilState(GiantMonster.States.Search);
        return Monster.PlayerTarget!;
    }

    protected static float Now => SmartTime.Current;
}
