using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// The world's avoidance simulation, stepped once per physics step after every FixedUpdate: each
/// enabled <see cref="AvoidanceController"/> starts the step where its object stands and reads its
/// movement for the next step from <see cref="AvoidanceController.Movement"/>.
/// </summary>
public sealed class AvoidanceWorld
{
    private static readonly WorldLocal<AvoidanceWorld> PerWorld = new(static (World world) => new AvoidanceWorld(world));

    private readonly World world;
    private readonly List<AvoidanceController> controllers = [];

    private AvoidanceWorld(World world)
    {
        this.world = world;
        world.FixedStepped += Step;
    }

    public AvoidanceSimulation Simulation { get; } = new();

    public static AvoidanceWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.Get(world);
    }

    internal void Add(AvoidanceController controller)
    {
        controllers.Add(controller);
        Simulation.Add(controller.Agent);
    }

    internal void Remove(AvoidanceController controller)
    {
        controllers.Remove(controller);
        Simulation.Remove(controller.Agent);
    }

    private void Step()
    {
        foreach (var controller in controllers)
        {
            var position = controller.Transform.Position;
            controller.Agent.Position = new Vector2(position.X, position.Z);
        }

        Simulation.Step(world.Time.FixedDeltaTime);
    }
}
