using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Modes.DodgeWave.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Benchmarks;

/// <summary>
/// One physics step of a dodge-wave match: forty elephants running down eight lanes, each sweeping its
/// kill box and testing its warning box, and ten opponents walking between the lanes with their avoidance
/// and reading every lane's sensor. The booted game around them is stripped to its game object.
/// </summary>
public class DodgeWaveStepBenchmark : MatchStepBenchmark
{
    private const int Lanes = 8;
    private const int ObjectsPerLane = 5;
    private const int Players = 10;
    private const float LaneLength = 200f;
    private const float LaneSpacing = 3f;

    private readonly List<(WaveObject Wave, Line Lane, float At)> waves = [];
    private readonly List<(PlayerControllerDodgeWave Player, Vector3 At)> players = [];

    [GlobalSetup]
    public void Setup()
    {
        var setting = Stripped.Game.Setting;
        var manager = new SceneObject("Waves");
        manager.SetActive(false);
        var waveManager = manager.AddComponent<WaveManager>();
        waveManager.lines = [.. Enumerable.Range(0, Lanes).Select(i => Lane(i * LaneSpacing))];
        manager.SetActive(true);

        // Between two lanes each, out of the herd's way, so that every step does the same work.
        for (var i = 0; i < Players; i++)
        {
            players.Add((Player(setting), new Vector3(((i % (Lanes - 1)) + 0.5f) * LaneSpacing, 0f, (i / (Lanes - 1)) * 4f)));
        }

        var template = ElephantTemplates.Create([new ElephantTemplates.Kind(3.2f, 1f, "#838C96", "#69717B")])[0];
        foreach (var line in waveManager.lines)
        {
            for (var i = 0; i < ObjectsPerLane; i++)
            {
                var wave = Host.World.Instantiate(template);
                var at = 0.05f + (i * 0.09f);
                wave.SetOnLine(line, at);
                waves.Add((wave, line, at));
            }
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
        foreach (var (wave, lane, at) in waves)
        {
            lane.RemoveWaveObject(wave);
            wave.SetOnLine(lane, at);
        }

        foreach (var (player, at) in players)
        {
            player.Transform.Position = at;
        }
    }

    private static Line Lane(float x)
    {
        var path = Content.Kit.Lanes.Path(new Lane(x, LaneLength / 2f, -LaneLength / 2f));
        var line = path.SceneObject.AddComponent<Line>();
        line.spline = path;
        return line;
    }

    private static PlayerControllerDodgeWave Player(SmartGame.Games.Setting setting)
    {
        var player = new SceneObject("Player - Bench").AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(Profile.Types.AI);
        player.SetProfile(profile);
        player.SetPlayerController(DodgeWaveLevelParts.Controller(setting));
        return player.PlayerControllerHas<PlayerControllerDodgeWave>()!;
    }

    /// <summary>Play's physics step, with each walker pacing up and down between its two lanes.</summary>
    private sealed class PlaySteps : Component
    {
        public PlayerControllerDodgeWave[] Walkers = [];

        protected override void FixedUpdate()
        {
            var t = SmartTime.FrameFixed * 0.05f;
            for (var i = 0; i < Walkers.Length; i++)
            {
                Walkers[i].SetAIMoveDirectionTarget(new Vector3(0f, 0f, MathF.Sin(t + i) >= 0f ? 1f : -1f));
                Walkers[i].SetAIMoveVelocityTarget(0.5f);
            }

            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
        }
    }
}
