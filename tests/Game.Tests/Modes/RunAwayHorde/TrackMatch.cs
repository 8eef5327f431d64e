using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Modes.RunAwayHorde.Content;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.RunAwayHorde;

/// <summary>
/// A run-away-horde match on a test track: a play zone 10 wide and 8 deep about the origin (x −5 to 5, z −4 to 4)
/// with 5 lanes, one plain tile, crates as the obstacles, and no rows unless the test sends them. The
/// participants are held still; the runners knock back 5 and come back over 1 s.
/// </summary>
public abstract class TrackMatch : LevelMatch
{
    private const string TestScene = "TestTrack";

    protected new LevelRunAwayHorde Level => Match.LevelAs<LevelRunAwayHorde>() ?? throw new InvalidOperationException("No run-away-horde match is loaded.");

    protected IReadOnlyList<Player> Players => Level.Players;

    protected void Start(int participants = 3, int seed = 1)
    {
        Boot(seed);
        PlayOnly(TestLevel(TestScene, participants));
        var tuning = new RunAwayHordeTuning
        {
            playTimeMax = 300f,
            playZoneSize = new Vector3(10f, 0f, 8f),
            numberOfLine = 5,
            spawnEveryRangeMin = new Utils.Range(1e6f, 1e6f),
            spawnEveryRangeMax = new Utils.Range(1e6f, 1e6f),
            colliderBackway = 5f,
            durationToComeback = 1f,
        };
        Booted.World.Scenes.Register(TestScene, _ =>
        {
            var game = SmartGame.Games.Game.Instance!;
            var tiles = TrackTiles.Create(new TrackTiles.Theme("#C9A36B", "#D9B77E", "#C29A62", (_, _, _, _) => { }), 10f, 1);
            var obstacles = ObstacleTemplates.Create(game.Setting, [(ObstacleTemplates.Kind.Crate, "#B07A45", "#7A5230")]);
            var level = RunAwayHordeLevelParts.Level(tuning, tiles, obstacles, [new("#8A9A5B", "#5E6B3A", "#D8D2B0")]);
            RunAwayHordeLevelParts.Cameras(level, new Vector3(0f, 8f, -11f), new Vector3(8f, 10f, -22f), 55f);
        });
        PressPlay();
        RunUntilPlay();
        HoldEveryoneStill();
        Booted.Host.Step();
    }

    protected PlayerControllerRunner Runner(int index) => (PlayerControllerRunner)Players[index].PlayerController!;

    /// <summary>Puts runner <paramref name="index"/> at (<paramref name="x"/>, 0, <paramref name="z"/>).</summary>
    protected void Place(int index, float x, float z) => Runner(index).Transform.Position = new Vector3(x, 0f, z);

    /// <summary>A crate standing on the track at (<paramref name="x"/>, 0, <paramref name="z"/>), not scrolling.</summary>
    protected EnvironmentCollider CrateAt(float x, float z)
    {
        var crate = Booted.World.Instantiate(Level.environmentColliders[0].SceneObject).GetComponent<EnvironmentCollider>()!;
        crate.Transform.Position = new Vector3(x, 0f, z);
        return crate;
    }

    protected static bool Alive(Player player) => player.PlayerController!.State == PlayerController.States.InLife;
}
