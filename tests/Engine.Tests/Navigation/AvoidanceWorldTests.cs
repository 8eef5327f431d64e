/*
 * Checks avoidance as scene components use it, in a headless world. Two walkers are instantiated
 * from one template and sent to each other's starting points. In FixedUpdate each applies the
 * movement the avoidance worked out and then states the velocity it wants next. The test watches
 * their distance frame by frame, then disables one and counts the agents left in the world's
 * simulation.
 */
using System.Numerics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Navigation;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class AvoidanceWorldTests
{
    [Fact]
    public void WalkersMovedByTheirAvoidanceStepPassEachOtherAndAKnockedOutOneLeaves()
    {
        var host = new HeadlessHost(seed: 1);
        // Copies of one template, as a match spawns its players: each must be an agent of its own.
        var template = WalkerTemplate();
        var west = Walker(host.World, template, new Vector3(-4f, 0f, 0f));
        var east = Walker(host.World, template, new Vector3(4f, 0f, 0f));
        var closest = float.PositiveInfinity;

        for (var frame = 0; frame < 60 * 6; frame++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(west.Transform.Position, east.Transform.Position));
        }

        Assert.True(closest >= 0.7f - 1e-3f, $"They came within {closest:0.000}.");
        Assert.True(west.Transform.Position.X > 3.5f && east.Transform.Position.X < -3.5f, "They did not get across.");

        east.Enabled = false;
        // Disabling the component takes its agent out of the simulation's list, leaving only the
        // west walker's.
        Assert.Single(AvoidanceWorld.Of(host.World).Simulation.Agents);
    }

    // Walks toward the far side at 2 units a second, moved by what the avoidance gave it.
    private static AvoidanceController WalkerTemplate()
    {
        var obj = SceneObject.CreateTemplate("Walker");
        var avoidance = obj.AddComponent<AvoidanceController>();
        avoidance.MaxSpeed = 2f;
        obj.AddComponent<WalkAcross>();
        return avoidance;
    }

    private static AvoidanceController Walker(World world, AvoidanceController template, Vector3 at)
    {
        // Instantiating from the controller returns the copy's controller, through which its
        // transform and its WalkAcross are reached.
        var avoidance = world.Instantiate(template);
        avoidance.Transform.Position = at;
        // The goal is set per copy, after instantiation, since it depends on where this walker
        // starts: from x = -4 it heads for x = 4.
        avoidance.GetComponent<WalkAcross>()!.Goal = -at;
        return avoidance;
    }

    private sealed class WalkAcross : Component
    {
        public Vector3 Goal { get; set; }

        protected override void FixedUpdate()
        {
            var avoidance = GetComponent<AvoidanceController>()!;
            // Movement is added without a time factor, so it is a displacement for this step and
            // not a velocity. It is applied before the new wish is computed, so that toGoal starts
            // from the updated position.
            Transform.Position += avoidance.Movement;
            var toGoal = Goal - Transform.Position;
            avoidance.PreferredVelocity = toGoal.Length() > 0.05f ? Vector3.Normalize(toGoal) * avoidance.MaxSpeed : Vector3.Zero;
        }
    }
}
