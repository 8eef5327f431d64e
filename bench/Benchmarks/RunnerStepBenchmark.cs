using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Physics;
using Tundrels.Levels;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Benchmarks;

/// <summary>
/// One physics step of the run-away-horde treadmill: ten runners weaving across the zone, each probing for
/// obstacles, among sixty obstacle triggers spread down the track ahead. The booted game around them is
/// stripped to its game object; no level is loaded, so the runners are not held to a zone.
/// </summary>
public class RunnerStepBenchmark : MatchStepBenchmark
{
    private const int Runners = 10;
    private const int Obstacles = 60;

    private readonly List<PlayerControllerRunner> runners = [];

    [GlobalSetup]
    public void Setup()
    {
        var setting = Stripped.Game.Setting;
        for (var i = 0; i < Obstacles; i++)
        {
            var obstacle = new SceneObject("Obstacle") { Layer = setting.layerTriggerEnvironment };
            obstacle.Transform.Position = new Vector3(((i % 6) - 2.5f) * 1.8f, 0f, 6f + ((i / 6) * 4f));
            var box = obstacle.AddComponent<BoxCollider>();
            (box.IsTrigger, box.Size) = (true, new Vector3(1.1f, 1.4f, 1.1f));
        }

        for (var i = 0; i < Runners; i++)
        {
            var player = new SceneObject("Player - Bench").AddComponent<Player>();
            var profile = new Profile();
            profile.Initialize(Profile.Types.AI);
            player.SetProfile(profile);
            player.SetPlayerController(PlayerTemplates.Controller<PlayerControllerRunner>(setting));
            var runner = player.PlayerControllerHas<PlayerControllerRunner>()!;
            runner.Transform.Position = new Vector3(((i % 5) - 2f) * 2f, 0f, 3f);
            runners.Add(runner);
        }

        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        new SceneObject("Play Steps").AddComponent<PlaySteps>().Runners = [.. runners];
        for (var i = 0; i < 100; i++)
        {
            Step();
        }
    }

    /// <summary>Play's physics step, with each runner weaving left and right.</summary>
    private sealed class PlaySteps : Component
    {
        public PlayerControllerRunner[] Runners = [];

        protected override void FixedUpdate()
        {
            var t = SmartTime.FrameFixed * 0.05f;
            for (var i = 0; i < Runners.Length; i++)
            {
                Runners[i].SetAIMoveDirectionTarget(new Vector3(MathF.Sin(t + i) >= 0f ? 1f : -1f, 0f, 0f));
                Runners[i].SetAIMoveVelocityTarget(0.6f);
            }

            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
        }
    }
}
