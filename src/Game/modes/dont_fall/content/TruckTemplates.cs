/*
 * Builds one template per truck kind, with the trailer's roof at y 0 and the cab toward positive
 * z. Create calls Truck for each length and livery; Truck makes the root and its PlatformTruck,
 * hangs the mesh from Model under it, then adds the ground trigger, the spawn points and the
 * spray. Truck and Model each work out the trailer's length and centre with the same formulas,
 * which must stay alike or the trigger and spawn points drift off the visible roof.
 */
using System.Numerics;
using SmartGame.Games;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Modes.DontFall.Content;
/// <summary>
/// The snowy road's trucks: a cab in front of a box trailer whose snow-covered roof is the deck, level
/// with the platform's origin; the road lies <see cref="RoofHeight"/> below it.
/// </summary>
internal static class TruckTemplates
{
    public const float RoofHeight = 3.25f;
    public const float Width = 2.3f;

    private const float CabLength = 1.9f;
    private const float CabGap = 0.12f;
    private const float WheelRadius = 0.5f;
    private const float DeckPointRows = 1.5f;

    private static readonly Quaternion WheelAxis = Rotations.Euler(0f, 0f, 90f);

    // Snow lying on the roof, as fractions of its width and length: across, along, wide, long.
    private static readonly (float X, float Z, float W, float L)[] SnowDrifts =
    [
        (-0.22f, 0.3f, 0.5f, 0.3f),
        (0.2f, -0.05f, 0.45f, 0.25f),
        (-0.15f, -0.32f, 0.55f, 0.22f),
    ];

    /// <summary>A paint job: cab, trailer and the trailer's stripe.</summary>
    public readonly record struct Livery(string Cab, string Box, string Stripe);

    /// <summary>
    /// The spread runs the lazy Select once, so the list holds finished templates in the order of
    /// kinds.
    /// </summary>
    public static List<Platform> Create(Setting setting, IReadOnlyList<(float Length, Livery Livery)> kinds) =>
        [.. kinds.Select(kind => (Platform)Truck(setting, kind.Length, kind.Livery))];

    private static PlatformTruck Truck(Setting setting, float length, Livery livery)
    {
        var root = SceneObject.CreateTemplate($"Truck {length:0.#}");
        var truck = root.AddComponent<PlatformTruck>();
        truck.size = length;

        truck.visual = Model(length, livery).BuildTemplate("Visual", root.Transform);

        // For a length of 6.5 the box is 4.48 long and centred at z -1.01, from -3.25 to 1.23, and
        // the cab fills 1.35 to 3.25. The length must exceed 2.02 to leave any trailer.
        var boxLength = length - CabLength - CabGap;
        var boxCentre = (-length / 2f) + (boxLength / 2f);
        // Covers the trailer alone, from 0.5 below the deck to 0.5 above it; the cab gets no
        // ground.
        truck.groundCollider = TemplateParts.Box(root.Transform, "Ground", setting.layerTriggerEnvironment, new Vector3(0f, 0f, boxCentre), new Vector3(Width, 1f, boxLength), trigger: true);

        // Rows are 1.5 apart and centred on the box: 4.48 / 1.5 truncates to 2 rows, at z -1.76
        // and -0.26, with two points each. Max keeps one row on a trailer shorter than 1.5.
        var rows = Math.Max(1, (int)(boxLength / DeckPointRows));
        truck.spawnPoints.AddRange(TemplateParts.Points(root.Transform, Enumerable.Range(0, rows)
            .SelectMany(row => new[] { -0.55f, 0.55f }.Select(side =>
                ($"Deck {row} {side:+0;-0}", new Vector3(side, 0f, boxCentre + ((row - ((rows - 1) * 0.5f)) * DeckPointRows)))))));

        truck.spawnParticleSystem = TemplateParts.Effect(root.Transform, "Snow Spray", new Vector3(0f, 0.4f - RoofHeight, -length / 2f), DontFallEffects.SnowSpray);
        return truck;
    }

    private static MergedMesh Model(float length, Livery livery)
    {
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        var boxLength = length - CabLength - CabGap;
        var boxCentre = (-length / 2f) + (boxLength / 2f);
        var cabCentre = (length / 2f) - (CabLength / 2f);
        // Gives -3.25 + 0.75 = -2.5, a little below the wheels' tops at -2.25. Taking boxHeight as
        // its negative brings the roof to exactly y 0.
        var floor = -RoofHeight + (WheelRadius * 1.5f);
        var boxHeight = -floor;

        // Trailer with its stripe; the roof keeps the trailer's colour, seen from above, under a few drifts of snow.
        mesh.Add(cube, new Vector3(0f, floor + (boxHeight / 2f), boxCentre), new Vector3(Width, boxHeight, boxLength), livery.Box);
        mesh.Add(cube, new Vector3(0f, floor + (boxHeight * 0.35f), boxCentre), new Vector3(Width + 0.04f, 0.35f, boxLength - 0.3f), livery.Stripe);
        // The top of this slab is at -0.03, beneath the roof, so only a rim 0.03 wide shows around
        // the trailer.
        mesh.Add(cube, new Vector3(0f, -0.09f, boxCentre), new Vector3(Width + 0.06f, 0.12f, boxLength + 0.06f), "#D5DDE5");
        foreach (var (x, z, w, l) in SnowDrifts)
        {
            // Fractions count from the box's centre, so offset plus half the size must stay within
            // 0.5: the first drift reaches 0.22 + 0.25 = 0.47 across.
            mesh.Add(cube, new Vector3(x * Width, 0.02f, boxCentre + (z * boxLength)), new Vector3(w * Width, 0.07f, l * boxLength), "#FBFDFF");
        }

        // Chassis and bumpers.
        mesh.Add(cube, new Vector3(0f, floor - 0.15f, 0f), new Vector3(Width * 0.8f, 0.3f, length - 0.2f), "#3A3F47");
        mesh.Add(cube, new Vector3(0f, floor + 0.05f, (length / 2f) - 0.05f), new Vector3(Width, 0.3f, 0.2f), "#2B2F36");

        // Cab with its windscreen, side windows, lights and roof beacon.
        var cabTop = -0.8f;
        var cabHeight = cabTop - floor;
        mesh.Add(cube, new Vector3(0f, floor + (cabHeight / 2f), cabCentre), new Vector3(Width, cabHeight, CabLength), livery.Cab);
        mesh.Add(cube, new Vector3(0f, cabTop - 0.5f, (length / 2f) + 0.01f), new Vector3(Width * 0.82f, 0.7f, 0.04f), "#A7E0F7");
        foreach (var side in new[] { -1f, 1f })
        {
            mesh.Add(cube, new Vector3(side * ((Width / 2f) + 0.01f), cabTop - 0.5f, cabCentre + 0.25f), new Vector3(0.04f, 0.6f, 0.9f), "#A7E0F7");
            mesh.Add(cube, new Vector3(side * (Width * 0.36f), floor + 0.45f, (length / 2f) + 0.02f), new Vector3(0.35f, 0.22f, 0.05f), "#FFF3B0");
        }

        mesh.Add(cube, new Vector3(0f, cabTop + 0.1f, cabCentre - 0.2f), new Vector3(0.6f, 0.18f, 0.25f), "#FF9F1C");

        // Wheels: one axle under the cab, two under the trailer's back.
        foreach (var z in new[] { cabCentre, -length / 2f + 0.9f, -length / 2f + 2.1f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Rests the wheel's lowest point on the road at -RoofHeight. The hub is 0.02
                // longer than the tyre, so it stands out 0.01 at each face.
                var at = new Vector3(side * ((Width / 2f) - 0.15f), -RoofHeight + WheelRadius, z);
                mesh.Add(Primitives.Cylinder(WheelRadius, 0.4f, 10), at, Vector3.One, "#22252B", WheelAxis);
                mesh.Add(Primitives.Cylinder(WheelRadius * 0.45f, 0.42f, 8), at, Vector3.One, "#B8BEC6", WheelAxis);
            }
        }

        return mesh;
    }
}
