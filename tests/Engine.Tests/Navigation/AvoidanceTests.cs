/*
 * Runs the avoidance simulation without a world and checks the distances agents keep from one
 * another and from blocked grid squares. Agents are made by one helper with a radius of 0.35, so
 * two of them touch at 0.7, the figure behind the distance limits. A test sets preferred
 * velocities, steps the simulation and reads the positions back; Run does this for goals in the
 * open, while the wall tests loop themselves to check every step. Positions are Vector2, whose Y
 * is the grid's z.
 */
using System.Numerics;
using Tundrels.Engine.Navigation;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class AvoidanceTests
{
    /// <summary>
    /// Seconds per simulation step. At the agents' top speed of 2 one step covers 0.04 units, which
    /// bounds how finely the closest approach is sampled.
    /// </summary>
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

        // Crossing 10 units at speed 2 takes 5 seconds, so the run leaves as much again for the
        // detour and the arrival.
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
            // Each goal is the opposite point of the circle, so all the straight routes meet in
            // the centre, the most crowded case.
            goals[Agent(simulation, at)] = -at;
        }

        var closest = Run(simulation, goals, seconds: 40f);

        // The crowd may overlap by a tenth of the touching distance, down to 0.63, where the
        // head-on pair gets only a rounding margin.
        Assert.True(closest >= 0.9f * 0.7f, $"Two agents came within {closest:0.000} of each other.");
        Assert.All(goals, pair => Assert.True(Vector2.Distance(pair.Key.Position, pair.Value) < 0.2f, $"An agent is still at {pair.Key.Position}, {Vector2.Distance(pair.Key.Position, pair.Value):0.00} from its goal."));
    }

    [Fact]
    public void ADisabledAgentStandsStillAndIsWalkedThrough()
    {
        var simulation = new AvoidanceSimulation();
        var walker = Agent(simulation, new Vector2(-3f, 0f));
        var knockedOut = Agent(simulation, Vector2.Zero);
        // Disabling keeps the agent in the simulation's list, so Run still measures the distance
        // to it; the last assertion depends on that.
        knockedOut.Enabled = false;

        var closest = Run(simulation, new Dictionary<AvoidanceAgent, Vector2> { [walker] = new Vector2(3f, 0f) }, seconds: 4f);

        Assert.Equal(Vector2.Zero, knockedOut.Position);
        Assert.True(Vector2.Distance(walker.Position, new Vector2(3f, 0f)) < 0.1f);
        Assert.True(MathF.Abs(walker.Position.Y) < 1e-4f, "The walker stepped aside for a knocked-out agent.");
        // The walker's line runs straight over the disabled agent, so the sampled distance has to
        // fall almost to zero.
        Assert.True(closest < 0.1f);
    }

    /// <summary>
    /// Both goals lie behind the wall. The first is straight across, so the walker must stay near
    /// its own z; the second is at a slant, so it must follow the wall past z = 7.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 2.5f, false)]
    [InlineData(8.5f, 8.5f, true)]
    public void AnAgentSentThroughAWallStaysOnTheWalkableSideAndSlidesAlongItWhenSentAtASlant(float goalX, float goalZ, bool slides)
    {
        var graph = WalledGrid();
        var simulation = new AvoidanceSimulation { Obstacles = new GridBorderObstacles(graph) };
        var walker = Agent(simulation, new Vector2(3.5f, 2.5f));
        var goal = new Vector2(goalX, goalZ);

        for (var t = 0f; t < 8f; t += Step)
        {
            // The goal lies at x = 8.5 and the walker is held below 6, so the difference is never
            // zero and can be normalized.
            walker.PreferredVelocity = Vector2.Normalize(goal - walker.Position) * walker.MaxSpeed;
            simulation.Step(Step);
            Assert.True(walker.Position.X < 6f, $"The walker went into the wall, at {walker.Position}.");
        }

        Assert.True(walker.Position.X > 5.5f, $"The walker stopped short of the wall, at {walker.Position}.");
        // The comparison with 7 binds tighter than the equality, so this reads as slides == (Y >
        // 7).
        Assert.True(slides == walker.Position.Y > 7f, $"The walker ended at {walker.Position}.");
    }

    [Fact]
    public void AWalkerPushedTowardAWallByACrowdStaysOffIt()
    {
        var graph = WalledGrid();
        var simulation = new AvoidanceSimulation { Obstacles = new GridBorderObstacles(graph) };
        // Stands 0.6 from the wall at x = 6 and is left out of the goals, so the loop never gives
        // it a velocity of its own.
        var standing = Agent(simulation, new Vector2(5.4f, 5f));
        var goals = new Dictionary<AvoidanceAgent, Vector2>();
        for (var i = 0; i < 4; i++)
        {
            // The goals are 0.4 apart, closer than the 0.7 two agents need, so the four cannot all
            // arrive and keep pressing toward the wall.
            goals[Agent(simulation, new Vector2(1f, 3.5f + i))] = new Vector2(5.8f, 4.4f + (0.4f * i));
        }

        for (var t = 0f; t < 6f; t += Step)
        {
            foreach (var (agent, goal) in goals)
            {
                agent.PreferredVelocity = Vector2.Normalize(goal - agent.Position) * agent.MaxSpeed;
            }

            simulation.Step(Step);
            // Checked after every step and for the standing agent too, since an agent pushed in
            // and out again would pass a check made only at the end.
            Assert.All(simulation.Agents, agent => Assert.True(agent.Position.X < 6f, $"An agent was pushed into the wall, at {agent.Position}."));
        }

        // Bounds how far the standing agent may be moved away from the wall: at most 0.9 from its
        // start at 5.4.
        Assert.True(standing.Position.X > 4.5f, "The crowd never reached the standing walker.");
    }

    /// <summary>
    /// The blocked pair covers x from 1 to 3 and z from 1 to 2 in a grid 4 by 3. From (0.5, 0.8)
    /// the west edge is 0.5 away and the pair's corner at (1, 1) about 0.54, so the edge must come
    /// first. Normals point from the obstacle toward the open side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0f, 0.8f, 1f, 0f)] // the grid's west edge
    [InlineData(1.5f, 0.4f, 1.5f, 0f, 0f, 1f)] // the grid's south edge
    [InlineData(2.3f, 0.7f, 2.3f, 1f, 0f, -1f)] // the blocked pair's south face, past the join between its squares
    [InlineData(0.7f, 1.5f, 1f, 1.5f, -1f, 0f)] // the pair's west end
    [InlineData(0.7f, 0.7f, 1f, 1f, -0.70710677f, -0.70710677f)] // the pair's lone south-west corner
    public void TheNearestPieceOfEdgeIsAFaceOrALoneCornerOfABlockedSquare(float x, float z, float pointX, float pointZ, float normalX, float normalZ)
    {
        var graph = new GridDrawing(
            "....",
            ".##.",
            "....").Graph;
        // Near fills this buffer and returns how many entries it wrote; those past count are not
        // results.
        Span<AvoidanceObstacle> found = new AvoidanceObstacle[16];
        var position = new Vector2(x, z);

        var count = new GridBorderObstacles(graph).Near(position, 3f, found);

        Assert.Equal(new Vector2(pointX, pointZ), found[0].Point);
        Assert.Equal(normalX, found[0].Normal.X, 4);
        Assert.Equal(normalZ, found[0].Normal.Y, 4);
        // For a position straight out along the normal, the clearance equals the plain distance to
        // the point.
        Assert.Equal(Vector2.Distance(position, found[0].Point), found[0].Clearance(position), 4);

        // Where two blocked squares meet along the wall there is no corner to catch on.
        Assert.DoesNotContain(found[..count].ToArray(), o => o.Point == new Vector2(2f, 1f) && o.Normal.X != 0f && o.Normal.Y != 0f);
        // Results must come nearest first, which is also what makes found[0] the nearest piece
        // above.
        for (var i = 1; i < count; i++)
        {
            Assert.True(Vector2.Distance(found[i - 1].Point, position) <= Vector2.Distance(found[i].Point, position));
        }
    }

    // Ten by ten, walled off at x = 6 from one side to the other.
    private static GridGraph WalledGrid() => new GridDrawing([.. Enumerable.Repeat("......#...", 10)]).Graph;

    /// <summary>
    /// Adds the agent to the simulation as well as creating it, so callers need only set its
    /// velocity. The 0.7 in the assertions is twice this radius and must change with it.
    /// </summary>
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
                // Caps the speed so that one step does not overshoot: 0.01 from the goal the speed
                // is 0.01 / 0.02 = 0.5, which lands on it.
                var speed = MathF.Min(agent.MaxSpeed, toGoal.Length() / Step);
                // An agent within 0.0001 of its goal gets zero, because normalizing a zero vector
                // would give NaN.
                agent.PreferredVelocity = toGoal.LengthSquared() > 1e-8f ? Vector2.Normalize(toGoal) * speed : Vector2.Zero;
            }

            simulation.Step(Step);
            var all = simulation.Agents;
            for (var i = 0; i < all.Count; i++)
            {
                // Starting at i + 1 visits each pair once and never measures an agent against
                // itself. With fewer than two agents the result stays infinite.
                for (var j = i + 1; j < all.Count; j++)
                {
                    closest = MathF.Min(closest, Vector2.Distance(all[i].Position, all[j].Position));
                }
            }
        }

        return closest;
    }
}
