using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine.Navigation;

namespace Tundrels.Benchmarks;

/// <summary>
/// One avoidance step of 32 agents crossing the middle of a ring toward its far side (warm: no allocation
/// expected), on open ground or on a walled grid just wider than the ring with a block in the middle.
/// </summary>
[MemoryDiagnoser]
public class AvoidanceBenchmark
{
    private readonly AvoidanceSimulation simulation = new();
    private readonly List<(AvoidanceAgent Agent, Vector2 From, Vector2 Goal)> crowd = [];

    [Params(false, true)]
    public bool Walled { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Walled)
        {
            var graph = new GridGraph { Width = 20, Depth = 20, NodeSize = 0.5f };
            for (var z = 0; z < 20; z++)
            {
                for (var x = 0; x < 20; x++)
                {
                    graph.SetWalkable(x, z, x is < 9 or > 10 || z is < 9 or > 10);
                }
            }

            simulation.Obstacles = new GridBorderObstacles(graph);
        }

        for (var i = 0; i < 32; i++)
        {
            var angle = MathF.Tau * i / 32f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 4f;
            var agent = new AvoidanceAgent { Position = at, MaxSpeed = 2f };
            simulation.Add(agent);
            crowd.Add((agent, at, -at));
        }

        StepCrowd();
    }

    [Benchmark]
    public Vector2 StepCrowd()
    {
        // The same crowded moment each time: every agent 4 from the middle, heading across it.
        foreach (var (agent, from, goal) in crowd)
        {
            agent.Position = from;
            agent.PreferredVelocity = Vector2.Normalize(goal - from) * agent.MaxSpeed;
        }

        simulation.Step(0.02f);
        return crowd[0].Agent.Velocity;
    }
}
