using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// Reciprocal collision avoidance: each step, every agent picks the velocity nearest to its preferred one
/// that keeps it clear of its neighbours for <see cref="TimeHorizon"/> seconds, assuming they each do half
/// the avoiding. The choice is a small linear program over half-planes of allowed velocities; neighbours
/// come from a spatial hash, the ground's edges from <see cref="Obstacles"/>. Agents are processed in the order they were added, so a run repeats exactly.
/// </summary>
public sealed class AvoidanceSimulation
{
    private const float Epsilon = 1e-5f;
    private const int Buckets = 256;
    private const int MaxObstacles = 12;

    private readonly List<AvoidanceAgent> agents = [];
    private readonly List<Line> lines = [];
    private readonly List<Line> projected = [];
    private readonly int[] bucketHeads = new int[Buckets];
    private readonly AvoidanceObstacle[] obstacles = new AvoidanceObstacle[MaxObstacles];
    private int[] nextInBucket = [];
    private int[] neighbours = [];
    private float[] neighbourDistances = [];

    /// <summary>How far away another agent is still taken into account.</summary>
    public float NeighbourDistance { get; set; } = 3f;

    /// <summary>How many of the nearest neighbours an agent avoids.</summary>
    public int MaxNeighbours { get; set; } = 10;

    /// <summary>How far ahead, in seconds, an agent keeps clear of the others.</summary>
    public float TimeHorizon { get; set; } = 2f;

    /// <summary>
    /// Share of its wished speed by which each agent's wish is nudged, each agent a different way, so that
    /// a perfectly symmetric crowd (a ring swapping sides) does not stall in a standoff; an agent that
    /// wishes to stand still is not nudged.
    /// </summary>
    public float Nudge { get; set; } = 0.01f;

    /// <summary>How far ahead, in seconds, an agent keeps clear of the ground's edges.</summary>
    public float ObstacleTimeHorizon { get; set; } = 0.25f;

    /// <summary>How far short of the ground's edge an agent's centre stops.</summary>
    public float ObstacleMargin { get; set; } = 0.05f;

    /// <summary>The ground's edges the agents keep off; null on open ground.</summary>
    public IAvoidanceObstacles? Obstacles { get; set; }

    public IReadOnlyList<AvoidanceAgent> Agents => agents;

    public void Add(AvoidanceAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        agents.Add(agent);
    }

    public void Remove(AvoidanceAgent agent) => agents.Remove(agent);

    /// <summary>Chooses every enabled agent's velocity, then moves them all by it over <paramref name="deltaTime"/>.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        BuildHash();
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.Enabled)
            {
                agent.NewVelocity = ChooseVelocity(i, deltaTime);
            }
        }

        foreach (var agent in agents)
        {
            if (!agent.Enabled)
            {
                agent.Velocity = Vector2.Zero;
                agent.Movement = Vector2.Zero;
                continue;
            }

            agent.Velocity = agent.NewVelocity;
            agent.Movement = agent.Velocity * deltaTime;
            agent.Position += agent.Movement;
        }
    }

    private Vector2 ChooseVelocity(int index, float deltaTime)
    {
        var agent = agents[index];
        lines.Clear();

        // The ground's edges first: no neighbour's claim may push an agent off the walkable area.
        var obstacleCount = Obstacles?.Near(agent.Position, (ObstacleTimeHorizon * agent.MaxSpeed) + ObstacleMargin, obstacles) ?? 0;
        for (var o = 0; o < obstacleCount; o++)
        {
            // Toward the edge, no faster than reaches it (less the margin) within the horizon.
            var obstacle = obstacles[o];
            var inward = -obstacle.Normal;
            var limit = (obstacle.Clearance(agent.Position) - ObstacleMargin) / ObstacleTimeHorizon;
            lines.Add(new Line(inward * limit, new Vector2(-inward.Y, inward.X)));
        }

        var count = FindNeighbours(index);
        var inverseHorizon = 1f / TimeHorizon;
        for (var n = 0; n < count; n++)
        {
            var other = agents[neighbours[n]];
            var (direction, u) = Avoid(other.Position - agent.Position, agent.Velocity - other.Velocity, agent.Radius + other.Radius, inverseHorizon, deltaTime);

            // Each of the two takes half of the change.
            lines.Add(new Line(agent.Velocity + (0.5f * u), direction));
        }

        // The golden angle spreads the nudges of neighbouring indices apart; no random draw, so runs repeat.
        var nudgeAngle = index * 2.39996323f;
        var preferred = agent.PreferredVelocity + (new Vector2(MathF.Cos(nudgeAngle), MathF.Sin(nudgeAngle)) * (Nudge * agent.PreferredVelocity.Length()));
        var result = Vector2.Zero;
        var failed = Solve(lines, agent.MaxSpeed, preferred, false, ref result);
        if (failed < lines.Count)
        {
            SolveLeastViolation(failed, obstacleCount, agent.MaxSpeed, ref result);
        }

        return result;
    }

    /// <summary>
    /// The edge of the velocities that keep clear of something at <paramref name="relativePosition"/> for the
    /// horizon, and the smallest change <c>u</c> of the relative velocity that reaches it.
    /// </summary>
    private static (Vector2 Direction, Vector2 U) Avoid(Vector2 relativePosition, Vector2 relativeVelocity, float combinedRadius, float inverseHorizon, float deltaTime)
    {
        var distanceSquared = relativePosition.LengthSquared();
        var combinedRadiusSquared = combinedRadius * combinedRadius;
        if (distanceSquared > combinedRadiusSquared)
        {
            // Apart: the velocities that collide within the horizon form a truncated cone.
            var w = relativeVelocity - (inverseHorizon * relativePosition);
            var wLengthSquared = w.LengthSquared();
            var dot = Vector2.Dot(w, relativePosition);
            if (dot < 0f && dot * dot > combinedRadiusSquared * wLengthSquared)
            {
                // Nearest to the cone's rounded tip.
                var wLength = MathF.Sqrt(wLengthSquared);
                var unitW = w / wLength;
                return (new Vector2(unitW.Y, -unitW.X), ((combinedRadius * inverseHorizon) - wLength) * unitW);
            }

            // Nearest to one of the cone's sides.
            var leg = MathF.Sqrt(distanceSquared - combinedRadiusSquared);
            var direction = Cross(relativePosition, w) > 0f
                ? new Vector2((relativePosition.X * leg) - (relativePosition.Y * combinedRadius), (relativePosition.X * combinedRadius) + (relativePosition.Y * leg)) / distanceSquared
                : -new Vector2((relativePosition.X * leg) + (relativePosition.Y * combinedRadius), (-relativePosition.X * combinedRadius) + (relativePosition.Y * leg)) / distanceSquared;
            return (direction, (Vector2.Dot(relativeVelocity, direction) * direction) - relativeVelocity);
        }

        // Overlapping already: get apart within this step.
        var inverseStep = 1f / deltaTime;
        var away = relativeVelocity - (inverseStep * relativePosition);
        var awayLength = away.Length();
        var unitAway = awayLength > Epsilon ? away / awayLength : new Vector2(1f, 0f);
        return (new Vector2(unitAway.Y, -unitAway.X), ((combinedRadius * inverseStep) - awayLength) * unitAway);
    }

    private void BuildHash()
    {
        Array.Fill(bucketHeads, -1);
        if (nextInBucket.Length < agents.Count)
        {
            nextInBucket = new int[agents.Count * 2];
        }

        for (var i = 0; i < agents.Count; i++)
        {
            if (!agents[i].Enabled)
            {
                continue;
            }

            var (cx, cz) = CellOf(agents[i].Position);
            var bucket = Bucket(cx, cz);
            nextInBucket[i] = bucketHeads[bucket];
            bucketHeads[bucket] = i;
        }
    }

    /// <summary>Fills <see cref="neighbours"/> with the nearest enabled agents within reach, nearest first.</summary>
    private int FindNeighbours(int index)
    {
        if (neighbours.Length < MaxNeighbours)
        {
            neighbours = new int[MaxNeighbours];
            neighbourDistances = new float[MaxNeighbours];
        }

        var agent = agents[index];
        var reachSquared = NeighbourDistance * NeighbourDistance;
        var (cx, cz) = CellOf(agent.Position);
        var count = 0;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var other = bucketHeads[Bucket(cx + dx, cz + dz)]; other >= 0; other = nextInBucket[other])
                {
                    if (other == index)
                    {
                        continue;
                    }

                    var (ox, oz) = CellOf(agents[other].Position);
                    if (ox != cx + dx || oz != cz + dz)
                    {
                        // Another cell that shares the bucket.
                        continue;
                    }

                    var distance = Vector2.DistanceSquared(agent.Position, agents[other].Position);
                    if (distance < reachSquared)
                    {
                        count = NearestFirst.Insert(neighbours.AsSpan(0, MaxNeighbours), neighbourDistances.AsSpan(0, MaxNeighbours), count, other, distance);
                    }
                }
            }
        }

        return count;
    }

    private (int X, int Z) CellOf(Vector2 position) =>
        ((int)MathF.Floor(position.X / NeighbourDistance), (int)MathF.Floor(position.Y / NeighbourDistance));

    private static int Bucket(int x, int z) => (int)((uint)((x * 73856093) ^ (z * 19349663)) % Buckets);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// The velocity within <paramref name="radius"/> nearest to <paramref name="preferred"/> (or farthest
    /// along it when <paramref name="directionOnly"/>) left of every line; the index of the first line that
    /// cannot be met, or the count when all are.
    /// </summary>
    private static int Solve(List<Line> constraints, float radius, Vector2 preferred, bool directionOnly, ref Vector2 result)
    {
        if (directionOnly)
        {
            result = preferred * radius;
        }
        else if (preferred.LengthSquared() > radius * radius)
        {
            result = Vector2.Normalize(preferred) * radius;
        }
        else
        {
            result = preferred;
        }

        for (var i = 0; i < constraints.Count; i++)
        {
            if (Cross(constraints[i].Direction, constraints[i].Point - result) > 0f)
            {
                var before = result;
                if (!SolveOnLine(constraints, i, radius, preferred, directionOnly, ref result))
                {
                    result = before;
                    return i;
                }
            }
        }

        return constraints.Count;
    }

    /// <summary>The best velocity on line <paramref name="lineIndex"/> that meets the lines before it, or false when none does.</summary>
    private static bool SolveOnLine(List<Line> constraints, int lineIndex, float radius, Vector2 preferred, bool directionOnly, ref Vector2 result)
    {
        var line = constraints[lineIndex];
        var dot = Vector2.Dot(line.Point, line.Direction);
        var discriminant = (dot * dot) + (radius * radius) - line.Point.LengthSquared();
        if (discriminant < 0f)
        {
            // The line misses the circle of allowed speeds.
            return false;
        }

        var root = MathF.Sqrt(discriminant);
        var left = -dot - root;
        var right = -dot + root;
        for (var i = 0; i < lineIndex; i++)
        {
            var denominator = Cross(line.Direction, constraints[i].Direction);
            var numerator = Cross(constraints[i].Direction, line.Point - constraints[i].Point);
            if (MathF.Abs(denominator) <= Epsilon)
            {
                // Parallel lines: either this one lies on the wrong side of the other, or the other adds nothing.
                if (numerator < 0f)
                {
                    return false;
                }

                continue;
            }

            var t = numerator / denominator;
            if (denominator >= 0f)
            {
                right = MathF.Min(right, t);
            }
            else
            {
                left = MathF.Max(left, t);
            }

            if (left > right)
            {
                return false;
            }
        }

        if (directionOnly)
        {
            result = line.Point + ((Vector2.Dot(preferred, line.Direction) > 0f ? right : left) * line.Direction);
        }
        else
        {
            var t = Math.Clamp(Vector2.Dot(line.Direction, preferred - line.Point), left, right);
            result = line.Point + (t * line.Direction);
        }

        return true;
    }

    /// <summary>
    /// When no velocity meets every line (a crowd), the one that breaks the agents' lines least, from line
    /// <paramref name="start"/> on; the first <paramref name="obstacleCount"/> lines, the ground's edges, stay hard.
    /// </summary>
    private void SolveLeastViolation(int start, int obstacleCount, float radius, ref Vector2 result)
    {
        var distance = 0f;
        for (var i = start; i < lines.Count; i++)
        {
            if (Cross(lines[i].Direction, lines[i].Point - result) <= distance)
            {
                continue;
            }

            projected.Clear();
            for (var j = 0; j < obstacleCount; j++)
            {
                projected.Add(lines[j]);
            }

            for (var j = obstacleCount; j < i; j++)
            {
                var determinant = Cross(lines[i].Direction, lines[j].Direction);
                Vector2 point;
                if (MathF.Abs(determinant) <= Epsilon)
                {
                    if (Vector2.Dot(lines[i].Direction, lines[j].Direction) > 0f)
                    {
                        // Same direction: nothing new.
                        continue;
                    }

                    point = 0.5f * (lines[i].Point + lines[j].Point);
                }
                else
                {
                    point = lines[i].Point + (Cross(lines[j].Direction, lines[i].Point - lines[j].Point) / determinant * lines[i].Direction);
                }

                projected.Add(new Line(point, Vector2.Normalize(lines[j].Direction - lines[i].Direction)));
            }

            var before = result;
            if (Solve(projected, radius, new Vector2(-lines[i].Direction.Y, lines[i].Direction.X), true, ref result) < projected.Count)
            {
                // Rounding only; the result so far stands.
                result = before;
            }

            distance = Cross(lines[i].Direction, lines[i].Point - result);
        }
    }

    /// <summary>A half-plane of allowed velocities: those left of <see cref="Direction"/> through <see cref="Point"/>.</summary>
    private readonly record struct Line(Vector2 Point, Vector2 Direction);
}
