using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Benchmarks;
/// <summary>
/// One physics step of a don't-fall match: forty logs travelling eight touching lanes, each searching
/// for its neighbours in its turn, and ten opponents walking about on them, stepping across and sliding
/// along edges. The booted game around them is stripped to its game object, so the step is what is timed.
/// </summary>
public class DontFallStepBenchmark : MatchStepBenchmark
{
    private const int Lanes = 8;
    private const int LogsPerLane = 5;
    private const int Players = 10;
    private const float LaneLength = 100f;

    private readonly List<(Platform Log, Line Lane, float At)> logs = [];
    private readonly List<(PlayerControllerDontFall Player, Platform Log, Vector3 Offset)> players = [];

    [GlobalSetup]
    public void Setup()
    {
        var game = Stripped.Game;

        var manager = new SceneObject("Platforms");
        manager.SetActive(false);
        manager.AddComponent<PlatformManager>();
        manager.SetActive(true);

        // The players first, as in a match, so they move before the logs that came after them.
        for (var i = 0; i < Players; i++)
        {
            players.Add((Player(game), null!, Vector3.Zero));
        }

        var template = LogTemplates.Create(game.Setting, [4f])[0];
        for (var lane = 0; lane < Lanes; lane++)
        {
            var line = Lane(lane * 1.5f);
            for (var i = 0; i < LogsPerLane; i++)
            {
                var log = Host.World.Instantiate(template);
                var at = 0.1f + (i * 0.08f) + (lane % 2 * 0.03f);
                log.SetOnLine(line, at);
                logs.Add((log, line, at));
            }
        }

        for (var i = 0; i < Players; i++)
        {
            players[i] = (players[i].Player, logs[i * 4].Log, new Vector3(0f, 0f, 0.5f));
        }

        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        new SceneObject("Play Steps").AddComponent<PlaySteps>().Walkers = [.. players.Select(p => p.Player)];
        ResetField();
        for (var i = 0; i < 100; i++)
        {
            Step();
        }
    }

    [IterationSetup]
    public void ResetField()
    {
        // Logs go first, because the players are placed relative to where their logs stand.
        foreach (var (log, lane, at) in logs)
        {
            lane.RemoveWoodLog(log);
            log.SetOnLine(lane, at);
        }

        foreach (var (player, log, offset) in players)
        {
            player.Transform.Position = log.Transform.Position + offset;
            player.SetOnWoodLog(log);
        }
    }

    private static Line Lane(float x)
    {
        var path = Content.Kit.Lanes.Path(new Lane(x, LaneLength / 2f, -LaneLength / 2f));
        var line = path.SceneObject.AddComponent<Line>();
        line.spline = path;
        return line;
    }

    private static PlayerControllerDontFall Player(Game game)
    {
        var player = new SceneObject("Player - Bench").AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(Profile.Types.AI);
        player.SetProfile(profile);
        player.SetPlayerController(DontFallLevelParts.Controller(game.Setting));
        return player.PlayerControllerHas<PlayerControllerDontFall>()!;
    }

    /// <summary>Play's physics step, with each walker turning slowly so it keeps meeting edges and neighbours.</summary>
    private sealed class PlaySteps : Component
    {
        public PlayerControllerDontFall[] Walkers = [];

        protected override void FixedUpdate()
        {
            var t = SmartTime.FrameFixed * 0.05f;
            // The heading turns by 0.05 radians each fixed frame, a full circle in about 126, and
            // each walker is one radian ahead of the one before.
            for (var i = 0; i < Walkers.Length; i++)
            {
                Walkers[i].SetAIMoveDirectionTarget(new Vector3(MathF.Sin(t + i), 0f, MathF.Cos(t + i)));
                Walkers[i].SetAIMoveVelocityTarget(1f);
            }

            // Sent after the targets are set, so this step's listeners move by the new headings.
            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
        }
    }
}
