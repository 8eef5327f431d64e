/*
 * Times a world tick whose work is advancing tweens: Setup starts one position tween on each
 * object and runs a few frames first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Benchmarks;

/// <summary>One frame with 2,000 running tweens (endless yoyo moves, as the interface and hazards use).</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    public const int TweenCount = 2000;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        for (var i = 0; i < TweenCount; i++)
        {
            var obj = new SceneObject($"t{i}");
            // Durations run from 1.0 to 1.6 in seven steps, so the tweens do not all turn back
            // together, and -1 loops keeps them from ending during a run.
            obj.Transform.TweenPosition(new Vector3(i, 5f, 0f), 1f + (i % 7 * 0.1f))
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }

        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame() => world.Tick(1f / 60f);
}
