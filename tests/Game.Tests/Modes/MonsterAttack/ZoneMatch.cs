using System.Numerics;
using Fraymark.Players;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Modes.MonsterAttack.Content;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.MonsterAttack;

/// <summary>
/// A monster-attack match on a test field 26 by 20 with three zones: a strip along z at x = −6 (0), another at
/// x = +6 (1), and a pad about (−3.5, 0, 5.5) that overlaps the first's end (2). The monster never attacks by itself; the tests strike zones and hold
/// the participants still where they put them. Each zone warns 1 s and burns 1 s, killing from a quarter in.
/// </summary>
public abstract class ZoneMatch : LevelMatch
{
    private const string TestScene = "TestField";

    protected static readonly ArenaZone[] Layout =
    [
        ArenaZone.Strip(-6f, -5f, -6f, 5f, 1.5f),
        ArenaZone.Strip(6f, -5f, 6f, 5f, 1.5f),
        ArenaZone.Pad(-3.5f, 5.5f, 1.5f),
    ];

    protected new LevelMonsterAttack Level => Match.LevelAs<LevelMonsterAttack>() ?? throw new InvalidOperationException("No monster-attack match is loaded.");

    protected Monster Monster => Level.Monster!;

    protected List<Pattern> Zones => Monster.patterns;

    protected IReadOnlyList<Player> Players => Level.Players;

    protected void Start(int participants = 4, float focusRealPlayer = 0.5f, int seed = 1)
    {
        Boot(seed);
        PlayOnly(TestLevel(TestScene, participants));
        var tuning = new MonsterAttackTuning
        {
            playTimeMax = 300f,
            attackFirstRangeMin = new Utils.Range(1e6f, 1e6f),
            focusRealPlayer = focusRealPlayer,
            loadingDuration = 1f,
            attackDuration = 1f,
            killPlayerAfterFactor = 0.25f,
        };
        Booted.World.Scenes.Register(TestScene, _ =>
        {
            var level = MonsterAttackLevelParts.Level(tuning, Layout, new Vector2(26f, 20f), new("#FFAA00", "#FFD23F", "#FF2A1A", "#FFE08A", "#FF3B1A"));
            MonsterAttackLevelParts.Cameras(level, Vector3.Zero, new Vector3(0f, 12f, -16f), new Vector3(10f, 15f, -20f), 50f);
        });
        PressPlay();
        RunUntilPlay();
        HoldEveryoneStill();

        Booted.Host.Step();
    }

    /// <summary>Puts participant <paramref name="index"/> (0 is the human) at (<paramref name="x"/>, 0, <paramref name="z"/>).</summary>
    protected void Place(int index, float x, float z) => Players[index].PlayerController!.Transform.Position = new Vector3(x, 0f, z);

    /// <summary>Runs long enough for every zone to have been refreshed since now.</summary>
    protected void Refresh() => Booted.Host.RunSeconds(0.4f);

    protected static bool Alive(Player player) => player.PlayerController!.State == PlayerController.States.InLife;
}
