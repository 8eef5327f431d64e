/*
 * Builds the template vehicles that the dodge wave mode uses as traffic. Create runs Vehicle for
 * each requested kind; that picks the dimensions, sets up the root with its check boxes, then
 * hangs the body, wheels and headlights beneath it. The helpers share one frame: the origin is at
 * the middle of the vehicle at road height, with +z forward. Since they all place parts from the
 * same length and width, a change of size moves everything together.
 */
using System.Numerics;
using Tundrels.Content;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The motorway's traffic: cars, vans and lorries in a few paints, each on four or six wheels that roll
/// as it goes, with headlights that light up (and throw a patch of light on the road) while someone
/// stands in front. The object faces +z, the way it drives.
/// </summary>
internal static class VehicleTemplates
{
    /// <summary>
    /// Also sets the height of the body's underside and of the lamps, so a change here lifts or
    /// lowers the whole vehicle.
    /// </summary>
    private const float WheelRadius = 0.38f;

    private static readonly Material Lamp = new("Headlight", Color.FromHex("#FFF6C4")) { Unlit = true };
    private static readonly Material Beam = new("Headlight Beam", Color.FromHex("#FFF3B0")) { Unlit = true };
    /// <summary>
    /// Cylinders stand upright along y; this quarter turn lays them along x, across the vehicle.
    /// </summary>
    private static readonly Quaternion Axle = Rotations.Euler(0f, 0f, 90f);

    public enum Body
    {
        Car,
        Van,
        Lorry,
    }

    /// <summary>A kind of vehicle: its body and its paint.</summary>
    public readonly record struct Kind(Body Body, string Paint);

    public static List<WaveObject> Create(IReadOnlyList<Kind> kinds) => [.. kinds.Select(kind => (WaveObject)Vehicle(kind))];

    private static WaveObjectVehicule Vehicle(Kind kind)
    {
        // Anything but a car or van falls through to lorry dimensions, and Model does the same,
        // but only Lorry itself gets six wheels. A new body needs a case in each place.
        var (length, width, height) = kind.Body switch
        {
            Body.Car => (4f, 1.8f, 1.45f),
            Body.Van => (5f, 2f, 2.3f),
            _ => (8.5f, 2.4f, 3.3f),
        };
        var root = SceneObject.CreateTemplate($"{kind.Body} {kind.Paint}");
        var vehicle = root.AddComponent<WaveObjectVehicule>();
        vehicle.size = length;
        vehicle.checkCenter = new Vector3(0f, 1f, 0f);
        // Extents are half sizes: a car's box is 1.6 wide against a body of 1.8, and 4 long.
        vehicle.checkExtents = new Vector3((width / 2f) - 0.1f, 1f, length / 2f);
        // Centre and half depth are both 3 past the nose, so the box begins at the front and
        // reaches 6 units ahead: z 2 to 8 for a car.
        vehicle.checkPlayerFrontCenter = new Vector3(0f, 1f, (length / 2f) + 3f);
        vehicle.checkPlayerFrontExtents = new Vector3(width / 2f, 1f, 3f);
        vehicle.randomDeltaXRange = new Utils.Range(-0.2f, 0.2f);

        var visual = Model(kind.Body, kind.Paint, length, width, height).BuildTemplate("Visual", root.Transform);
        vehicle.visual = visual;
        // Wheels hang under the visual and move with the model, while the headlights hang under
        // the root and don't follow a move of the visual alone.
        Wheels(visual.Transform, length, width, kind.Body == Body.Lorry);
        vehicle.lights.Add(Headlights(root.Transform, length, width));
        return vehicle;
    }

    private static MergedMesh Model(Body body, string paint, float length, float width, float height)
    {
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        var floor = WheelRadius * 0.9f;
        var front = length / 2f;
        switch (body)
        {
            case Body.Car:
                // The car's part heights are fixed numbers; height shapes only the van and lorry.
                mesh.Add(cube, new Vector3(0f, floor + 0.3f, 0f), new Vector3(width, 0.6f, length), paint);
                mesh.Add(cube, new Vector3(0f, floor + 0.85f, -0.25f), new Vector3(width * 0.86f, 0.55f, length * 0.5f), paint);
                // The cabin's front face is at z 0.75; the extra 0.01 makes the pane stand 0.03
                // proud instead of being buried in the paint.
                mesh.Add(cube, new Vector3(0f, floor + 0.85f, -0.25f + (length * 0.25f) + 0.01f), new Vector3(width * 0.78f, 0.42f, 0.04f), "#A7E0F7");
                foreach (var side in new[] { -1f, 1f })
                {
                    mesh.Add(cube, new Vector3(side * ((width * 0.43f) + 0.01f), floor + 0.85f, -0.25f), new Vector3(0.04f, 0.38f, length * 0.42f), "#A7E0F7");
                }

                break;
            case Body.Van:
                mesh.Add(cube, new Vector3(0f, floor + ((height - floor) / 2f), -0.3f), new Vector3(width, height - floor, length - 0.6f), paint);
                // The bonnet runs from z 1.8 to 2.5 and overlaps the main box, which ends at 1.9,
                // so no gap shows.
                mesh.Add(cube, new Vector3(0f, floor + 0.45f, front - 0.35f), new Vector3(width, 0.9f, 0.7f), paint);
                mesh.Add(cube, new Vector3(0f, height - 0.7f, front - 0.59f), new Vector3(width * 0.84f, 0.7f, 0.04f), "#A7E0F7");
                break;
            default:
                // A cab in front of a box trailer with a stripe.
                var cab = 2.1f;
                mesh.Add(cube, new Vector3(0f, floor + 1.2f, front - (cab / 2f)), new Vector3(width, 2.4f, cab), paint);
                mesh.Add(cube, new Vector3(0f, floor + 1.85f, front + 0.01f), new Vector3(width * 0.82f, 0.8f, 0.04f), "#A7E0F7");
                // Leaves a 0.2 gap behind the cab: 8.5 - 2.1 - 0.2 gives a 6.2 box, from z -4.25
                // to 1.95.
                var box = length - cab - 0.2f;
                mesh.Add(cube, new Vector3(0f, floor + ((height - floor) / 2f), -front + (box / 2f)), new Vector3(width, height - floor, box), "#ECEFF3");
                mesh.Add(cube, new Vector3(0f, floor + 1.2f, -front + (box / 2f)), new Vector3(width + 0.04f, 0.4f, box - 0.4f), paint);
                break;
        }

        // Bumpers, and the lamps' housings (lit separately).
        mesh.Add(cube, new Vector3(0f, floor + 0.1f, front), new Vector3(width, 0.22f, 0.16f), "#2B2F36");
        mesh.Add(cube, new Vector3(0f, floor + 0.1f, -front), new Vector3(width, 0.22f, 0.16f), "#2B2F36");
        foreach (var side in new[] { -1f, 1f })
        {
            // Headlights puts its lamps at this same x and height; move both together or the glow
            // leaves its housing.
            mesh.Add(cube, new Vector3(side * (width * 0.35f), floor + 0.45f, front + 0.01f), new Vector3(0.38f, 0.2f, 0.05f), "#D9DDE2");
            mesh.Add(cube, new Vector3(side * (width * 0.38f), floor + 0.45f, -front - 0.01f), new Vector3(0.3f, 0.18f, 0.05f), "#D63031");
        }

        return mesh;
    }

    private static void Wheels(Transform visual, float length, float width, bool sixWheels)
    {
        // Axle positions along z: 1.15 and -1.15 for a car; 3.15, -3.15 and -1.95 for a lorry,
        // whose rear pair sits 1.2 apart.
        var axles = sixWheels ? new[] { (length / 2f) - 1.1f, (-length / 2f) + 1.1f, (-length / 2f) + 2.3f } : [(length / 2f) - 0.85f, (-length / 2f) + 0.85f];
        foreach (var z in axles)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var pivot = SceneObject.CreateTemplate("Wheel", visual);
                // At a height of one radius the tyre just touches the road, and WheelSpin gets
                // that same radius.
                pivot.Transform.LocalPosition = new Vector3(side * ((width / 2f) - 0.12f), WheelRadius, z);
                pivot.AddComponent<WheelSpin>().radius = WheelRadius;
                var tyre = new MergedMesh();
                tyre.Add(Primitives.Cylinder(WheelRadius, 0.3f, 12), Vector3.Zero, Vector3.One, "#22252B", Axle);
                tyre.Add(Primitives.Cylinder(WheelRadius * 0.45f, 0.32f, 8), Vector3.Zero, Vector3.One, "#B8BEC6", Axle);
                // A bar across the hub, slightly wider than tyre and cap so it shows on both
                // faces; plain round discs would hardly seem to turn.
                tyre.Add(Primitives.Cube(1f), Vector3.Zero, new Vector3(0.33f, WheelRadius * 1.2f, 0.1f), "#8A9099");
                tyre.BuildTemplate("Tyre", pivot.Transform);
            }
        }
    }

    // Off until someone stands in front: two glowing lamps and a pool of light on the road ahead.
    private static SceneObject Headlights(Transform root, float length, float width)
    {
        var lights = SceneObject.CreateTemplate("Headlights", root);
        lights.SetActive(false);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneShapes.Part(lights.Transform, "Lamp", Primitives.Sphere(0.5f, 10, 6), Lamp, new Vector3(side * (width * 0.35f), (WheelRadius * 0.9f) + 0.45f, (length / 2f) + 0.06f), new Vector3(0.36f, 0.22f, 0.12f));
        }

        // The disc is 1 across before scaling, so the scale is its size: for a car 1.98 wide and
        // 3.6 long, from 0.4 to 4 units ahead of the nose. Its underside is 0.02 above the road,
        // which keeps the two surfaces from flickering.
        SceneShapes.Part(lights.Transform, "Beam", Primitives.Cylinder(0.5f, 0.02f, 16), Beam, new Vector3(0f, 0.03f, (length / 2f) + 2.2f), new Vector3(width * 1.1f, 1f, 3.6f));
        return lights;
    }
}
