using System.Numerics;
using System.Runtime.CompilerServices;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Splines;

namespace Tundrels.Content.Home;

/// <summary>
/// The island's still life merged into one vertex-coloured mesh: palms and pines, rocks, bushes and
/// flowers scattered off the path and the camp, the trodden path itself with its darker edges, and a round stone
/// pad under every stop of the path.
/// </summary>
internal static class HomeIslandDecor
{
    /// <summary>
    /// Measured on the flat from the path's middle to a piece's origin, not its rim; the trail with
    /// its border takes up 0.62 of it.
    /// </summary>
    private const float PathClearance = 1.9f;
    private const float TrailHalfWidth = 0.5f;
    private const float TrailEdge = 0.12f;
    private const float TrailStep = 0.35f;

    // Above the ground's own colouring, below the stop pads' tops.
    private const float TrailLift = 0.06f;
    /// <summary>
    /// Ends the search on a crowded island: a piece that finds no spot in 60 tries is left out, so
    /// the counts in the look are upper limits.
    /// </summary>
    private const int MaxTries = 60;

    // Heights at size 1, crown included; and how far to either side of a stop's sightline decor keeps.
    private const float PalmHeight = 5f;
    private const float PineHeight = 4.5f;
    private const float SightClearance = 2.5f;
    private const float SightHeight = 0.3f;

    private static readonly Color Trunk = Color.FromHex("#9C6B3F");
    private static readonly Color Palm = Color.FromHex("#3FAF4F");
    private static readonly Color Pine = Color.FromHex("#2E8B57");
    private static readonly Color Rock = Color.FromHex("#A9B4BE");
    private static readonly Color Bush = Color.FromHex("#4DB560");
    private static readonly Color Pad = Color.FromHex("#E9D8B4");
    private static readonly Color Trail = Color.FromHex("#D4935E");
    private static readonly Color TrailBorder = Color.FromHex("#A8683D");
    private static readonly Color[] Petals =
    [
        Color.FromHex("#FF6B9A"), Color.FromHex("#FFD23F"), Color.FromHex("#FFFFFF"), Color.FromHex("#A77BF3"),
    ];

    /// <summary>
    /// These shapes are one unit across, and the cylinders and cone one unit tall, so the scale
    /// given to Add reads directly as width and height.
    /// </summary>
    private static readonly Mesh Stem = Primitives.Cylinder(0.5f, 1f, 7);
    private static readonly Mesh Leaf = Primitives.Cone(0.5f, 1f, 5);
    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 7, 5);
    private static readonly Mesh Disc = Primitives.Cylinder(0.5f, 1f, 10);

    // The island is rebuilt after every match, and its still life follows from the look alone (the path and
    // stops are worked out from it too), so it is built once per look and shared; nothing changes it.
    private static readonly ConditionalWeakTable<HomeIslandLook, Mesh> Built = new();

    public static Mesh Build(HomeIslandLook look, HomeIslandTerrain terrain, Spline path, IReadOnlyList<Vector3> stops) =>
        Built.GetValue(look, _ => Make(look, terrain, path, stops));

    private static Mesh Make(HomeIslandLook look, HomeIslandTerrain terrain, Spline path, IReadOnlyList<Vector3> stops)
    {
        var builder = new MeshBuilder();
        var random = new RandomSource(look.decorSeed);
        foreach (var stop in stops)
        {
            Add(builder, Disc, stop + new Vector3(0f, 0.04f, 0f), new Vector3(2.4f, 0.12f, 2.4f), 0f, Pad);
        }

        TrailAlong(builder, terrain, path);
        var sightlines = Sightlines(look, path, stops);

        Scatter(look.trees, PalmHeight, (at, turn, size) => PalmTree(builder, at, turn, size));
        Scatter(look.pines, PineHeight, (at, turn, size) => PineTree(builder, at, turn, size));
        Scatter(look.rocks, 0.9f, (at, turn, size) => Add(builder, Ball, at, new Vector3(1.1f, 0.7f, 0.9f) * size, turn, Rock));
        Scatter(look.bushes, 1.1f, (at, turn, size) => Add(builder, Ball, at + new Vector3(0f, 0.25f * size, 0f), new Vector3(1f, 0.8f, 1f) * size, turn, Bush));
        Scatter(look.flowers, 0.3f, (at, turn, size) => Flower(builder, at, turn, random));
        return builder.ToMesh("Island Decor");

        // Anything tall enough to reach the line from the home camera down to a stop's character hides it.
        bool HidesAStop(float x, float z, float ground, float height)
        {
            var at = new Vector2(x, z);
            foreach (var (eye, character) in sightlines)
            {
                var from = new Vector2(eye.X, eye.Z);
                var to = new Vector2(character.X, character.Z);
                var along = to - from;
                var t = Math.Clamp(Vector2.Dot(at - from, along) / along.LengthSquared(), 0f, 1f);
                if (t > 0f && Vector2.Distance(at, from + (along * t)) < SightClearance && ground + height > float.Lerp(eye.Y, character.Y, t))
                {
                    return true;
                }
            }

            return false;
        }

        // Anywhere dry and clear of the path, the camp and the view of every stop, a few tries each.
        void Scatter(int count, float tallest, Action<Vector3, float, float> place)
        {
            for (var placed = 0; placed < count; placed++)
            {
                for (var attempt = 0; attempt < MaxTries; attempt++)
                {
                    var angle = random.Range(0f, MathF.Tau);
                    var radius = look.islandRadius * MathF.Sqrt(random.NextFloat()) * 0.8f;
                    var x = MathF.Cos(angle) * radius;
                    var z = MathF.Sin(angle) * radius;
                    var ground = terrain.Height(x, z);
                    var onPath = path.GetNearestDistance(new Vector3(x, 0f, z)) is var d && Vector3.Distance(At(path, d), new Vector3(x, 0f, z)) < PathClearance;
                    var size = random.Range(0.8f, 1.3f);
                    if (ground > 0.1f && !onPath && !terrain.InCamp(x, z) && !HidesAStop(x, z, ground, tallest * size))
                    {
                        place(new Vector3(x, ground, z), random.Range(0f, 360f), size);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// From where the home camera looks at each stop to the character's knees there: the camera
    /// follows a point <see cref="HomeIslandLook.cameraTargetDistance"/> ahead on the path and
    /// stands outward from the island's middle and above it.
    /// </summary>
    private static List<(Vector3 Eye, Vector3 Character)> Sightlines(HomeIslandLook look, Spline path, IReadOnlyList<Vector3> stops)
    {
        var lines = new List<(Vector3, Vector3)>(stops.Count);
        foreach (var stop in stops)
        {
            var ahead = path.GetNearestDistance(stop) + look.cameraTargetDistance;
            path.GetPointAtDistance(ahead - (MathF.Floor(ahead / path.Length) * path.Length), out var target, out _);
            var outward = new Vector3(target.X, 0f, target.Z);
            outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitZ;
            var eye = target + (outward * look.cameraDistanceXZ) + new Vector3(0f, look.cameraDistanceY, 0f);
            lines.Add((eye, stop + new Vector3(0f, SightHeight, 0f)));
        }

        return lines;
    }

    // Flat quads laid along the path, each edge vertex on the ground beneath it.
    private static void TrailAlong(MeshBuilder builder, HomeIslandTerrain terrain, Spline path)
    {
        // Rounding up keeps each piece within TrailStep: a length of 10 gives 29 pieces of about
        // 0.345. Each piece ends at the distance where the next begins, so no gap opens.
        var steps = (int)MathF.Ceiling(path.Length / TrailStep);
        for (var i = 0; i < steps; i++)
        {
            path.GetPointAtDistance(path.Length * i / steps, out var from, out var fromTangent);
            path.GetPointAtDistance(path.Length * (i + 1) / steps, out var to, out var toTangent);
            Strip(-TrailHalfWidth - TrailEdge, -TrailHalfWidth, TrailBorder);
            Strip(-TrailHalfWidth, TrailHalfWidth, Trail);
            Strip(TrailHalfWidth, TrailHalfWidth + TrailEdge, TrailBorder);

            // Offsets run from the left of the walking direction to its right, as seen from above.
            void Strip(float left, float right, Color colour) => builder.AddQuad(
                OnGround(terrain, from, fromTangent, left),
                OnGround(terrain, from, fromTangent, right),
                OnGround(terrain, to, toTangent, right),
                OnGround(terrain, to, toTangent, left),
                colour);
        }
    }

    private static Vector3 OnGround(HomeIslandTerrain terrain, Vector3 centre, Vector3 tangent, float offset)
    {
        // Turns the tangent a quarter on the flat: heading +Z gives +X. Dropping its Y keeps the
        // trail's width on slopes, but the tangent needs some horizontal part or the normalising
        // yields NaN.
        var right = Vector3.Normalize(new Vector3(tangent.Z, 0f, -tangent.X));
        var at = centre + (right * offset);
        return at with { Y = terrain.Height(at.X, at.Z) + TrailLift };
    }

    private static Vector3 At(Spline path, float distance)
    {
        path.GetPointAtDistance(distance, out var position, out _);
        return position with { Y = 0f };
    }

    private static void PalmTree(MeshBuilder builder, Vector3 at, float turn, float size)
    {
        // A leaning trunk of three stacked pieces, then a crown of drooping fronds.
        var top = at;
        // Each piece starts where the last ended and leans 5 degrees more: 6, 11, 16. It is 1.15
        // long against a step of 1.1, so the joints overlap.
        for (var piece = 0; piece < 3; piece++)
        {
            var tilt = Rotations.Euler(6f + (piece * 5f), turn, 0f);
            var next = top + Vector3.Transform(new Vector3(0f, 1.1f * size, 0f), tilt);
            Add(builder, Stem, (top + next) / 2f, new Vector3(0.32f - (piece * 0.05f), 1.15f * size, 0.32f - (piece * 0.05f)), tilt, Trunk);
            top = next;
        }

        for (var frond = 0; frond < 6; frond++)
        {
            // A pitch of 112 degrees tips the leaf 22 below level. The offset goes through the
            // same rotation, which pushes each frond outward along its own length.
            var frondTurn = Rotations.Euler(112f, (frond * 60f) + turn, 0f);
            Add(builder, Leaf, top + Vector3.Transform(new Vector3(0f, 0.55f * size, 0f), frondTurn), new Vector3(0.55f, 1.3f, 0.16f) * size, frondTurn, Palm);
        }
    }

    private static void PineTree(MeshBuilder builder, Vector3 at, float turn, float size)
    {
        Add(builder, Stem, at + new Vector3(0f, 0.3f * size, 0f), new Vector3(0.3f, 0.6f, 0.3f) * size, turn, Trunk);
        for (var layer = 0; layer < 3; layer++)
        {
            var width = (1.7f - (layer * 0.4f)) * size;
            Add(builder, Leaf, at + new Vector3(0f, (0.6f + (layer * 0.7f)) * size, 0f), new Vector3(width, 1.2f * size, width), turn + (layer * 20f), Pine);
        }
    }

    /// <summary>
    /// Draws its petal colour from the shared random source; since flowers are scattered last, this
    /// moves no other kind of piece.
    /// </summary>
    private static void Flower(MeshBuilder builder, Vector3 at, float turn, RandomSource random)
    {
        Add(builder, Stem, at + new Vector3(0f, 0.12f, 0f), new Vector3(0.04f, 0.25f, 0.04f), turn, Palm);
        Add(builder, Ball, at + new Vector3(0f, 0.28f, 0f), new Vector3(0.2f), turn, Petals[random.Range(0, Petals.Length)]);
    }

    private static void Add(MeshBuilder builder, Mesh mesh, Vector3 at, Vector3 scale, float turn, Color colour) =>
        Add(builder, mesh, at, scale, Rotations.Euler(0f, turn, 0f), colour);

    /// <summary>
    /// Row-vector matrices apply left to right: scale, then rotate, then move. Another order would
    /// skew the piece or swing it around the island's origin.
    /// </summary>
    private static void Add(MeshBuilder builder, Mesh mesh, Vector3 at, Vector3 scale, Quaternion rotation, Color colour) =>
        builder.AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at), colour);
}
