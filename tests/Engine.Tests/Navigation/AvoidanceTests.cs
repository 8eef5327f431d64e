using System.Numerics;
using Tundrels.Engine.Navigation;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class AvoidanceTests
{
    private const float Step = 0.02f;

    [Fact]
    public void TwoAgentsHeadOnPassEachOtherWithoutTouching()
    {
        var simulation = new AvoidanceSimulation();
        var goals = new Dictionary<AvoidanceAgent, Vector2>
        {
            [Agent(simulation, new Vector2(-5f, 0f))] = new Vector2(5f, 0f),
            [Agent(simulation, new Vector2(5f, 0f))] = new Vector2(-5f, 0f),
        };

        var closest = Run(simulation, goals, seconds: 10f);

        Assert.True(closest >= 0.7f - 1e-3f, $"They came within {closest:0.000} of each other.");
        Assert.All(goals, pair => Assert.True(Vector2.Distance(pair.Key.Position, pair.Value) < 0.1f, $"An agent stopped at {pair.Key.Position}."));
    }

    [Fact]
    public void ThirtyTwoAgentsOnACircleSwapSidesAndNoneComesTooCloseToAnother()
    {
        var simulation = new AvoidanceSimulation();
        var goals = new Dictionary<AvoidanceAgent, Vector2>();
        for (var i = 0; i < 32; i++)
        {
            var angle = MathF.Tau * i / 32f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 10f;
            goals[Agent(simulation, at)] = -at;
        }

        var closest = Run(simulation, goals, seconds: 40f);

        Assert.True(closest >= 0.9f * 0.7f, $"Two agents came within {closest:0.000} of each other.");
        Assert.All(goals, pair => Assert.True(Vector2.Distance(pair.Key.Position, pair.Value) < 0.2f, $"An agent is still at {pair.Key.Position}, {Vector2.Distance(pair.Key.Position, pair.Value):0.00} from its goal."));
    }

    [Fact]
    public void ADisabledAgentStandsStillAndIsWalkedThrough()
    {
        var simulation = new AvoidanceSimulation();
        var walker = Agent(simulation, new Vector2(-3f, 0f));
        var knockedOut = Agent(simulation, Vector2.Zero);
        knockedOut.Enabled = false;

        var closest = Run(simulation, new Dictionary<AvoidanceAgent, Vector2> { [walker] = new Vector2(3f, 0f) }, seconds: 4f);

        Assert.Equal(Vector2.Zero, knockedOut.Position);
        Assert.True(Vector2.Distance(walker.Position, new Vector2(3f, 0f)) < 0.1f);
        Assert.True(MathF.Abs(walker.Position.Y) < 1e-4f, "The walker stepped aside for a knocked-out agent.");
        Assert.True(closest < 0.1f);
    }

    private static AvoidanceAgent Agent(AvoidanceSimulation simulation, Vector2 at)
    {
        var agent = new AvoidanceAgent { Position = at, Radius = 0.35f, MaxSpeed = 2f };
        simulation.Add(agent);
        return agent;
    }

    /// <summary>Steps toward each goal at full speed (slowing on arrival) and returns the closest any two agents came.</summary>
    private static float Run(AvoidanceSimulation simulation, Dictionary<AvoidanceAgent, Vector2> goals, float seconds)
    {
        var closest = float.PositiveInfinity;
        for (var t = 0f; t < seconds; t += Step)
        {
            foreach (var (agent, goal) in goals)
            {
                var toGoal = goal - agent.Position;
                var speed = MathF.Min(agent.MaxSpeed, toGoal.Length() / Step);
                agent.PreferredVelocity = toGoal.LengthSquared() > 1e-8f ? Vector2.Normalize(toGoal) * speed : Vector2.Zero;
            }

            simulation.Step(Step);
            var all = simulation.Agents;
            for (var i = 0; i < all.Count; i++)
            {
                for (var j = i + 1; j < all.Count; j++)
                {
                    closest = MathF.Min(closest, Vector2.Distance(all[i].Position, all[j].Position));
                }
            }
        }

        return closest;
    }
}
