/*
 * Lays out the stadium from the middle outwards, with distances measured from the arena radius:
 * floor, tyre tracks, barrier, wrecks and ramp, stands, then floodlights. The pieces go into one
 * shared mesh, which BuildScenery turns into scenery at the end, so new pieces must be added
 * before that call. One random source serves the tracks, wrecks and crowd in turn.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The stadium, merged into one mesh: a churned dirt floor with tyre tracks, a barrier of concrete and tyre
/// stacks, crushed cars and a ramp by the wall, tiers of stands packed with a colourful crowd, and floodlight
/// towers. Seeded, so it looks the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class StadiumDecor
{
    private static readonly string[] Crowd = ["#E63946", "#F1FAEE", "#457B9D", "#FFB703", "#8AC926", "#FF70A6", "#6A4C93", "#F77F00"];
    private static readonly string[] Wrecks = ["#3A86FF", "#8338EC", "#2A9D8F", "#E9C46A"];

    public static void Build(float arenaRadius)
    {
        // Draws are taken in code order, so adding or removing one changes the tracks, wreck
        // colours or crowd that come after it.
        var random = new RandomSource(59);
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        mesh.Add(cube, new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), "#5C6B4E");
        mesh.AddCylinder(arenaRadius + 2.5f, 0.02f, 64, Vector3.Zero, "#8A6A48");
        // Raised 0.01 above the wider disc so that the two surfaces do not flicker through each
        // other.
        mesh.AddCylinder(arenaRadius - 2f, 0.02f, 64, new Vector3(0f, 0.01f, 0f), "#97764F");

        // Tyre tracks swirled across the dirt.
        for (var i = 0; i < 10; i++)
        {
            // The arena radius must be above 4 for this range to run upwards.
            var radius = random.Range(3f, arenaRadius - 1f);
            var start = random.Range(0f, 360f);
            for (var step = 0; step < 14; step++)
            {
                // Fourteen marks 7 degrees apart sweep 91 degrees. At 1.1 long they join up to a
                // radius of about 9 and show gaps beyond it.
                var at = ArenaDecor.OnCircle(radius, start + (step * 7f));
                mesh.Add(cube, at + new Vector3(0f, 0.035f, 0f), new Vector3(0.35f, 0.01f, 1.1f), "#6E5438", Rotations.Euler(0f, start + (step * 7f) + 90f, 0f));
            }
        }

        // The barrier: concrete blocks with tyre stacks between.
        var barrier = arenaRadius + 2.8f;
        // The count is fixed at 60 blocks, so a wider arena spaces them out: blocks 1.7 wide stop
        // meeting at a barrier radius of about 16.
        for (var angle = 0f; angle < 360f; angle += 6f)
        {
            var at = ArenaDecor.OnCircle(barrier, angle);
            mesh.Add(cube, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.7f, 1.2f, 0.6f), angle % 12f == 0f ? "#D8D8D2" : "#E94F37", Rotations.Euler(0f, angle, 0f));
        }

        // Starting at 3 degrees puts a stack midway between the blocks at 0 and 6, and 1.2 further
        // in.
        for (var angle = 3f; angle < 360f; angle += 24f)
        {
            var at = ArenaDecor.OnCircle(arenaRadius + 1.6f, angle);
            for (var tyre = 0; tyre < 3; tyre++)
            {
                mesh.Add(Primitives.Cylinder(0.55f, 0.35f, 12), at + new Vector3(0f, 0.18f + (tyre * 0.36f), 0f), Vector3.One, "#242426");
            }
        }

        Wreck(mesh, ArenaDecor.OnCircle(arenaRadius + 1.4f, 70f), 70f, random);
        Wreck(mesh, ArenaDecor.OnCircle(arenaRadius + 1.4f, 200f), 200f, random);
        Wreck(mesh, ArenaDecor.OnCircle(arenaRadius + 1.5f, 300f), 300f, random);
        mesh.Add(cube, ArenaDecor.OnCircle(arenaRadius + 1.3f, 135f) + new Vector3(0f, 0.6f, 0f), new Vector3(3f, 0.2f, 4f), "#7A5C3E", Rotations.Euler(-16f, 135f + 180f, 0f));

        // Tiers of stands, each row a step higher and further out, packed with the crowd.
        for (var row = 0; row < 7; row++)
        {
            // The last row, 6, stands 12.1 beyond the barrier and is 8.2 high.
            var radius = barrier + 2.5f + (row * 1.6f);
            var height = 1.6f + (row * 1.1f);
            for (var angle = 0f; angle < 360f; angle += 4f)
            {
                var at = ArenaDecor.OnCircle(radius, angle);
                mesh.Add(cube, at + new Vector3(0f, height / 2f, 0f), new Vector3(1.3f, height, 1.7f), row % 2 == 0 ? "#5B6270" : "#4E5561", Rotations.Euler(0f, angle, 0f));
                for (var seat = -1; seat <= 1; seat += 2)
                {
                    // The seat offset is turned with the step, so the pair sits side by side along
                    // the row. The extra 0.35 is half a spectator's height, which rests them on
                    // the step.
                    var spot = at + Vector3.Transform(new Vector3(seat * 0.3f, height + 0.35f, 0f), Rotations.Euler(0f, angle, 0f));
                    mesh.Add(Primitives.Sphere(0.5f, 6, 4), spot, new Vector3(0.42f, 0.7f, 0.42f), Crowd[random.Range(0, Crowd.Length)]);
                }
            }
        }

        for (var tower = 0; tower < 4; tower++)
        {
            // At 15 beyond the barrier the towers clear the last row of stands.
            Floodlight(mesh, ArenaDecor.OnCircle(barrier + 15f, 45f + (tower * 90f)));
        }

        mesh.BuildScenery("Stadium");
    }

    // A flattened car, dented and tilted, left by the wall.
    private static void Wreck(MergedMesh mesh, Vector3 at, float angle, RandomSource random)
    {
        var colour = Wrecks[random.Range(0, Wrecks.Length)];
        // The added 90 degrees lays the car along the wall. Cabin and body share this rotation, so
        // they tilt together.
        var turn = Rotations.Euler(0f, angle + 90f, random.Range(-6f, 6f));
        mesh.Add(Primitives.Cube(1f), at + new Vector3(0f, 0.35f, 0f), new Vector3(1.8f, 0.55f, 3.6f), colour, turn);
        mesh.Add(Primitives.Cube(1f), at + new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 0.3f, 1.6f), "#9FB8C8", turn);
    }

    private static void Floodlight(MergedMesh mesh, Vector3 at)
    {
        mesh.Add(Primitives.Cylinder(0.35f, 22f, 8), at + new Vector3(0f, 11f, 0f), Vector3.One, "#9AA0A8");
        // Faces the arena's middle with the height removed, so the panel stays upright. The tower
        // must not stand at the centre, where there is no direction to face.
        var facing = Rotations.LookRotation(-at with { Y = 0f }, Vector3.UnitY);
        mesh.Add(Primitives.Cube(1f), at + new Vector3(0f, 22.5f, 0f), new Vector3(4f, 2.2f, 0.5f), "#6B7078", facing);
        for (var lamp = 0; lamp < 6; lamp++)
        {
            // Three columns and two rows: lamp 4 is column 1, row 1, at x 0 and height 23. The 0.3
            // forward sets the lamps on the panel's front face, which is at 0.25.
            var offset = Vector3.Transform(new Vector3(-1.5f + ((lamp % 3) * 1.5f), 22f + ((lamp / 3) * 1f), 0.3f), facing);
            mesh.Add(Primitives.Sphere(0.5f, 8, 6), at + offset, new Vector3(0.8f, 0.8f, 0.3f), "#FFF7D6", facing);
        }
    }
}
