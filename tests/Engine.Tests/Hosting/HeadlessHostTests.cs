/*
 * Drives a world frame by frame through HeadlessHost and checks that a seed reproduces a run, that
 * an injected finger passes through its touch phases, and that frames are counted. Simulate fills
 * a world with Wanderer objects, runs it and writes the end state to a string, so two runs compare
 * with a single equality check.
 */
using System.Numerics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Input;

namespace Tundrels.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Wanders randomly and now and then spawns or destroys a sibling, all from the world's random source.</summary>
    private sealed class Wanderer : Component
    {
        protected override void Update()
        {
            var random = World.Random;
            Transform.Position += new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f)) * Time.DeltaTime;
            Transform.Rotate(new Vector3(0f, random.Range(0f, 90f) * Time.DeltaTime, 0f));
            // The second draw happens only when the first is not 0, so destruction has a chance of
            // 0.99 / 150, about 0.66% a frame. The number of draws thus depends on earlier
            // results, and one differing draw shifts those after it.
            if (random.Range(0, 100) == 0)
            {
                World.Instantiate(SceneObject);
            }
            else if (random.Range(0, 150) == 0)
            {
                World.Destroy(SceneObject);
            }
        }
    }

    [Fact]
    public void TwoRunsWithTheSameSeedEndInTheSameStateAndAnotherSeedDiffers()
    {
        var first = Simulate(seed: 11);
        Assert.Equal(first, Simulate(seed: 11));
        Assert.NotEqual(first, Simulate(seed: 12));
    }

    [Fact]
    public void InjectedFingerGoesThroughBeganMovedStationaryEnded()
    {
        var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        host.Touch(3, new Vector2(10, 20));
        host.Step();
        phases.Add(host.World.Input.GetTouch(0).Phase);
        host.Touch(3, new Vector2(15, 20));
        host.Step();
        var moved = host.World.Input.GetTouch(0);
        phases.Add(moved.Phase);
        // No Touch call comes before this step: a finger still down without new input reads as
        // Stationary.
        host.Step();
        phases.Add(host.World.Input.GetTouch(0).Phase);
        host.Release(3);
        host.Step();
        phases.Add(host.World.Input.GetTouch(0).Phase);
        // The ended touch is still listed in the step after Release; one more step brings the
        // count to 0.
        host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        Assert.Equal(new Vector2(5, 0), moved.DeltaPosition);
        Assert.Equal(3, moved.FingerId);
        Assert.Equal(0, host.World.Input.TouchCount);
    }

    [Fact]
    public void RunUntilStopsAtTheConditionOrReportsItNeverHeld()
    {
        var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.World.Time.FrameCount >= 5, maxFrames: 100));
        Assert.Equal(5, host.FramesRun);
        // FramesRun adds up across calls: 5 frames from the first run plus all 10 of this one make
        // 15.
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(15, host.FramesRun);
    }

    private static string Simulate(int seed)
    {
        var host = new HeadlessHost(seed);
        for (var i = 0; i < 20; i++)
        {
            new SceneObject($"w{i}").AddComponent<Wanderer>();
        }

        host.RunFrames(600);

        var roots = host.World.Scenes.ActiveScene.RootObjects;
        // The R format round-trips a float, so even a last-bit difference between runs changes the
        // string.
        return string.Join(';', roots.Select(o => $"{o.Transform.Position.X:R},{o.Transform.Position.Z:R},{o.Transform.Rotation.Y:R}")) + $"|{roots.Count}";
    }
}
