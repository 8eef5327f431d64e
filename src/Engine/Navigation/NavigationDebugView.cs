/*
 * Builds two coloured meshes, one of node squares and one of line strips, and shows or hides them
 * together. Start creates a renderer for each, and LateUpdate then handles the key, rebuilds the
 * node mesh only when the graph's version differs from the drawn one, and rebuilds the line mesh
 * on each visible frame with a scanned graph. Both rebuilds share one MeshBuilder, so each must
 * clear it, fill it and write it out before the other begins.
 */
using System.Numerics;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// Draws a grid graph's nodes (walkable green, blocked red), every enabled seeker's last path (white)
/// and every avoidance agent's chosen velocity (yellow) just above the ground; <see cref="ToggleKey"/>
/// shows and hides it.
/// </summary>
public sealed class NavigationDebugView : Component
{
    private static readonly Color Walkable = new(0.3f, 0.85f, 0.4f, 1f);
    private static readonly Color Blocked = new(0.9f, 0.25f, 0.25f, 1f);
    private static readonly Color PathColour = new(1f, 1f, 1f, 1f);
    private static readonly Color VelocityColour = new(1f, 0.85f, 0.2f, 1f);
    /// <summary>
    /// Both layers share this material; the colours come from the vertices, so one mesh can mix
    /// several.
    /// </summary>
    private static readonly Material Painted = new("Navigation Debug") { UseVertexColors = true, Unlit = true };

    private readonly MeshBuilder builder = new();
    private readonly List<Seeker> seekers = [];
    private readonly Mesh nodeMesh = new("Navigation Nodes");
    private readonly Mesh lineMesh = new("Navigation Lines");
    private MeshRenderer? nodes;
    private MeshRenderer? lines;
    private int drawnVersion = -1;

    public GridGraph? Graph { get; set; }

    public Key ToggleKey { get; set; } = Key.F3;

    public bool Visible { get; set; } = true;

    protected override void Start()
    {
        nodes = Layer("Nodes", nodeMesh);
        lines = Layer("Lines", lineMesh);
    }

    protected override void LateUpdate()
    {
        if (World.Input.WasKeyPressed(ToggleKey))
        {
            Visible = !Visible;
        }

        // Set before the early return, so that hiding takes effect in the same frame; both
        // renderers exist only once Start has run.
        nodes!.Enabled = Visible;
        lines!.Enabled = Visible;
        if (!Visible || Graph is not { IsScanned: true } graph)
        {
            return;
        }

        if (drawnVersion != graph.Version)
        {
            drawnVersion = graph.Version;
            DrawNodes(graph);
        }

        DrawLines(graph);
    }

    private MeshRenderer Layer(string name, Mesh mesh)
    {
        var renderer = new SceneObject(name, Transform).AddComponent<MeshRenderer>();
        renderer.Material = Painted;
        renderer.Mesh = mesh;
        return renderer;
    }

    private void DrawNodes(GridGraph graph)
    {
        builder.Clear();
        // Half the side of a square: with a node size of 1 each is 0.84 wide, leaving a gap of
        // 0.16 between neighbours.
        var half = graph.NodeSize * 0.42f;
        for (var node = 0; node < graph.NodeCount; node++)
        {
            var at = graph.NodePosition(node) + new Vector3(0f, 0.02f, 0f);
            Flat(at - new Vector3(half, 0f, half), at + new Vector3(half, 0f, half), graph.IsWalkable(node) ? Walkable : Blocked);
        }

        builder.WriteTo(nodeMesh);
    }

    private void DrawLines(GridGraph graph)
    {
        builder.Clear();
        var width = graph.NodeSize * 0.08f;
        seekers.Clear();
        World.FindObjectsOfType(seekers);
        foreach (var seeker in seekers)
        {
            var points = seeker.LastPoints;
            // Starting at 1 makes an empty or one-point path draw nothing.
            for (var i = 1; i < points.Count; i++)
            {
                Segment(points[i - 1], points[i], width, PathColour);
            }
        }

        foreach (var agent in AvoidanceWorld.Of(World).Simulation.Agents)
        {
            // Agents live on a plane, so their Y is the world's Z; the height comes from the
            // graph's centre.
            var from = new Vector3(agent.Position.X, graph.Center.Y, agent.Position.Y);
            Segment(from, from + new Vector3(agent.Velocity.X, 0f, agent.Velocity.Y), width * 1.5f, VelocityColour);
        }

        // Rewritten in place: the paths change every frame and a new mesh each time would be garbage.
        builder.WriteTo(lineMesh);
    }

    private void Segment(Vector3 from, Vector3 to, float width, Color colour)
    {
        var along = to - from;
        along.Y = 0f;
        // A segment shorter than 0.0001 on the ground plane, such as a resting agent's, has no
        // usable direction, and normalizing a zero vector would give NaN corners.
        if (along.LengthSquared() < 1e-8f)
        {
            return;
        }

        // Perpendicular to the segment and applied to both sides, so the strip is twice the given
        // width.
        var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X)) * width;
        // Higher than the 0.02 of the node squares, so lines stay above them on level ground.
        var lift = new Vector3(0f, 0.05f, 0f);
        builder.AddQuad(from - side + lift, to - side + lift, to + side + lift, from + side + lift, colour);
    }

    // Counter-clockwise seen from above, so the face looks up.
    private void Flat(Vector3 min, Vector3 max, Color colour) => builder.AddQuad(
        new Vector3(min.X, min.Y, min.Z),
        new Vector3(max.X, min.Y, min.Z),
        new Vector3(max.X, min.Y, max.Z),
        new Vector3(min.X, min.Y, max.Z),
        colour);
}
