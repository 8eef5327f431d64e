using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Benchmarks;

/// <summary>
/// The monster-attack occupancy sweep: twelve capsule zones refreshed one per physics step, sweep after sweep,
/// over ten participants each standing in one. The booted game around them is stripped to its game object.
/// </summary>
public class ZoneSweepBenchmark : MatchStepBenchmark
{
    private const int Zones = 12;
    private const int Players = 10;

    [GlobalSetup]
    public void Setup()
    {
        var setting = Stripped.Game.Setting;
        var monster = new SceneObject("Monster").AddComponent<Monster>();
        monster.updatePatternEvery = 0f;
        for (var i = 0; i < Zones; i++)
        {
            var zone = new SceneObject($"Zone {i}").AddComponent<PatternDragon>();
            zone.Transform.Position = new Vector3(((i % 4) - 1.5f) * 5f, 0f, ((i / 4) - 1f) * 6f);
            zone.capsulePoint1 = Point(zone.Transform, new Vector3(0f, 0f, -2f));
            zone.capsulePoint2 = Point(zone.Transform, new Vector3(0f, 0f, 2f));
            zone.capsuleRadius = 1.5f;
            monster.patterns.Add(zone);
        }

        for (var i = 0; i < Players; i++)
        {
            var player = new SceneObject("Player - Bench").AddComponent<Player>();
            var profile = new Profile();
            profile.Initialize(Profile.Types.AI);
            player.SetProfile(profile);
            player.SetPlayerController(PlayerTemplates.SizedWalker<PlayerControllerGiantMonster>(setting, 0.35f, 1.6f));
            // Each in a zone of its own, toward one end.
            player.PlayerController!.Transform.Position = new Vector3(((i % 4) - 1.5f) * 5f, 0f, (((i / 4) - 1f) * 6f) + 1f);
        }

        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        new SceneObject("Play Steps").AddComponent<PlaySteps>();
        for (var i = 0; i < 100; i++)
        {
            Step();
        }
    }

    private static Transform Point(Transform parent, Vector3 at)
    {
        var point = new SceneObject("Point", parent).Transform;
        point.LocalPosition = at;
        return point;
    }

    /// <summary>Play's physics steps only: the monster sweeps its zones but never attacks.</summary>
    private sealed class PlaySteps : Component
    {
        protected override void FixedUpdate() => Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
    }
}
