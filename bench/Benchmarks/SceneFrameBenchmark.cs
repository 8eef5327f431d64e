/*
 * Times a world tick followed by building the draw list for a field of spinning cubes. Setup
 * places a camera and the cubes, each with a Spinner that changes its transform every tick, so no
 * frame can reuse the transforms of the last. The cubes share one mesh and one material.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Benchmarks;

/// <summary>One frame of 2,000 active objects: update, transforms and building the draw list.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    public const int ObjectCount = 2000;

    private readonly FrameDrawList drawList = new();
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 30f, -60f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        var mesh = Primitives.Cube();
        var material = new Material("bench", Color.White);
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject($"o{i}");
            // Fifty to a row, one unit apart: object 1234 is in column 34 of row 24, at x = 9 and
            // z = 4.
            obj.Transform.Position = new Vector3((i % 50) - 25f, 0f, (i / 50) - 20f);
            obj.AddComponent<Spinner>().Phase = i * 0.01f;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }

        // Reach steady state: starts done, lists grown.
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        world.Tick(1f / 60f);
        world.Rendering.BuildFrame(drawList);
    }
}
