/*
 * Sets up a walled-in test ground for path-finding and avoidance. Build places the camera, light,
 * ground and seeded random obstacles, then adds a Showcase component. Its Start scans those
 * obstacles into one grid graph, which the avoidance simulation, the debug view and the walkers
 * all share. The scan has to come after the colliders and before any walker, since walkers are
 * placed on walkable points of the graph.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Navigation;

/// <summary>
/// The path-finding showcase ("--scene navigation"): an arena of boxes, pillars and boulders where thirty
/// walkers cross to random spots on planned paths, stepping around each other, over the debug view (F3);
/// a white one on a gold ring walks where the arrows, WASD or the stick point.
/// </summary>
public static class NavigationScene
{
    public const string Name = "navigation";

    private const int Walkers = 30;

    private static readonly NearestNodeConstraint Walkable = new();
    private const float ArenaSize = 30f;

    /// <summary>
    /// Taken in turn by index: walker 7 wears the colour of walker 0 again.
    /// </summary>
    private static readonly string[] Colours = ["#E4572E", "#F2A541", "#6C5CE7", "#2E86DE", "#2A9D8F", "#E84A5F", "#FFC93C"];

    public static void Build(Scene scene)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.4f, 0.44f, 0.52f);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Looking from negative Z makes positive Z "up" on screen, the way ShowcaseWalker reads an
        // upward push of the stick.
        camera.Transform.Position = new Vector3(0f, 30f, -22f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.ClearColor = Color.FromHex("#8FD3F4");
        Kit.Sun.Add(1.05f, pitch: 55f, yaw: -30f);

        SceneShapes.Add("Ground", Primitives.Plane(ArenaSize + 4f, ArenaSize + 4f), "#7BC96F", new Vector3(0f, -0.01f, 0f));
        // Seeded from the world, so the same seed lays out the same arena. Adding or reordering
        // draws below moves every later obstacle.
        var random = new RandomSource(world.Seed + 17);
        for (var i = 0; i < 10; i++)
        {
            var size = new Vector3(random.Range(1f, 4f), 1.2f, random.Range(1f, 4f));
            var box = SceneShapes.Add($"Crate {i}", Primitives.Cube(1f), "#8A5A35", Spot(random) + new Vector3(0f, 0.6f, 0f));
            box.Transform.LocalScale = size;
            box.Transform.Rotation = Rotations.Euler(0f, random.Range(0f, 90f), 0f);
            // One unit in local space, like the cube mesh; the scale above stretches both to the
            // crate's size.
            box.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        for (var i = 0; i < 8; i++)
        {
            var radius = random.Range(0.4f, 1f);
            var pillar = SceneShapes.Add($"Pillar {i}", Primitives.Cylinder(radius, 2f), "#9AA5B1", Spot(random) + new Vector3(0f, 1f, 0f));
            // The extra two radii are for the round caps: at radius 0.5 the capsule is 3 high, and
            // its straight part covers the mesh from the ground to 2.
            var collider = pillar.AddComponent<CapsuleCollider>();
            (collider.Radius, collider.Height) = (radius, 2f + (2f * radius));
        }

        for (var i = 0; i < 6; i++)
        {
            var radius = random.Range(0.6f, 1.4f);
            // Raised by only half its radius, so a quarter of the boulder's height is sunk in the
            // ground.
            var boulder = SceneShapes.Add($"Boulder {i}", Primitives.Sphere(radius), "#75818D", Spot(random) + new Vector3(0f, radius * 0.5f, 0f));
            boulder.AddComponent<SphereCollider>().Radius = radius;
        }

        new SceneObject("Showcase").AddComponent<Showcase>();
    }

    /// <summary>
    /// Centres stay within 12.6 of the middle on each axis, short of the arena's edge at 15. Spots
    /// are not checked against each other, so obstacles may overlap.
    /// </summary>
    private static Vector3 Spot(RandomSource random) =>
        new(random.Range(-ArenaSize * 0.42f, ArenaSize * 0.42f), 0f, random.Range(-ArenaSize * 0.42f, ArenaSize * 0.42f));

    /// <summary>Scans the arena once its colliders are in, then lets the walkers in.</summary>
    private sealed class Showcase : Component
    {
        protected override void Start()
        {
            // 60 nodes of 0.5 span the arena's 30 units. The agent radius is a little over the
            // walkers' 0.3, which leaves some clearance at obstacles.
            var graph = new GridGraph { Width = 60, Depth = 60, NodeSize = ArenaSize / 60f, AgentRadius = 0.35f };
            graph.Scan(World.Physics);
            AvoidanceWorld.Of(World).Simulation.Obstacles = new GridBorderObstacles(graph);
            SceneObject.AddComponent<NavigationDebugView>().Graph = graph;
            for (var i = 0; i < Walkers; i++)
            {
                // Half the capsule's 1.4 height puts its foot on the ground; ShowcaseWalker keeps
                // this Y as it moves.
                var walker = SceneShapes.Add($"Walker {i}", Primitives.Capsule(0.3f, 1.4f), Colours[i % Colours.Length], graph.RandomWalkablePoint(World.Random) + new Vector3(0f, 0.7f, 0f));
                walker.AddComponent<Seeker>();
                walker.AddComponent<AvoidanceController>().MaxSpeed = 2.5f;
                // Needed before the walker's Start, which plans the first path; without a graph it
                // plans none and the walker stands still.
                walker.AddComponent<ShowcaseWalker>().Graph = graph;
            }

            // Yours: white, on a gold ring, walked by the arrows, WASD or the stick.
            var you = SceneShapes.Add("You", Primitives.Capsule(0.3f, 1.4f), "#FFFFFF", graph.NearestPoint(Vector3.Zero, Walkable) + new Vector3(0f, 0.7f, 0f));
            // Hung 0.68 below the capsule's centre at 0.7, the 0.04 thick ring rests on the
            // ground, and its wider radius shows around the body.
            var ring = SceneShapes.Add("Ring", Primitives.Cylinder(0.5f, 0.04f), "#FFC93C", Vector3.Zero).Transform;
            ring.SetParent(you.Transform, worldPositionStays: false);
            ring.LocalPosition = new Vector3(0f, -0.68f, 0f);
            you.AddComponent<Seeker>();
            you.AddComponent<AvoidanceController>().MaxSpeed = 3f;
            // The flag must be set before Start too, or this walker would plan a random path. Its
            // speed matches the avoidance limit above.
            var steered = you.AddComponent<ShowcaseWalker>();
            (steered.Graph, steered.Speed, steered.SteeredByPlayer) = (graph, 3f, true);
        }
    }
}
