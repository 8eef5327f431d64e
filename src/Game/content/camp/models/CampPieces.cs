using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Camp;

/// <summary>
/// The camp models' building blocks, merged into one flat-shaded vertex-coloured mesh: every face
/// gets its own normal, so even the low round shapes read as chunky facets.
/// </summary>
internal sealed class CampPieces
{
    private static readonly Mesh UnitCube = Primitives.Cube(1f);
    private static readonly Mesh UnitBall = Primitives.Sphere(0.5f, 7, 5);

    private readonly MeshBuilder builder = new();

    public Mesh ToMesh(string name) => builder.ToMesh(name);

    /// <summary>The low base every stage stands on, reaching a little below y = 0 so uneven ground never shows a gap.</summary>
    public void Foot(float radius, Color colour, int segments = 12) =>
        Drum(new Vector3(0f, -0.16f, 0f), radius, 0.2f, colour, segments);

    public void Box(Vector3 centre, Vector3 size, Color colour, float yaw = 0f) =>
        Add(UnitCube, Place(centre, size, Turn(yaw)), colour);

    public void Box(Vector3 centre, Vector3 size, Quaternion turn, Color colour) =>
        Add(UnitCube, Place(centre, size, turn), colour);

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public void Drum(Vector3 foot, float radius, float height, Color colour, int segments = 8, float yaw = 0f) =>
        Add(Primitives.Cylinder(0.5f, 1f, segments), Place(foot + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f), Turn(yaw)), colour);

    /// <summary>An upright cone standing on <paramref name="foot"/>.</summary>
    public void Cone(Vector3 foot, float radius, float height, Color colour, int segments = 8, float yaw = 0f) =>
        Add(Primitives.Cone(0.5f, 1f, segments), Place(foot + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f), Turn(yaw)), colour);

    public void Ball(Vector3 centre, Vector3 size, Color colour, float yaw = 0f) =>
        Add(UnitBall, Place(centre, size, Turn(yaw)), colour);

    /// <summary>A round log or pole from one end to the other.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Color colour, int segments = 6) =>
        Add(Primitives.Cylinder(0.5f, 1f, segments), Along(from, to, new Vector2(radius * 2f)), colour);

    /// <summary>A square beam or plank from one end to the other, <paramref name="width"/> × <paramref name="thickness"/> across.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float thickness, Color colour) =>
        Add(UnitCube, Along(from, to, new Vector2(width, thickness)), colour);

    /// <summary>A triangle seen from both sides, for pennants and gable ends.</summary>
    public void Sheet(Vector3 a, Vector3 b, Vector3 c, Color colour)
    {
        builder.AddTriangle(a, b, c, colour);
        builder.AddTriangle(a, c, b, colour);
    }

    /// <summary>A quad seen from both sides (corners in order round its edge).</summary>
    public void Sheet(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour)
    {
        Sheet(a, b, c, colour);
        Sheet(a, c, d, colour);
    }

    /// <summary>A square-based pyramid roof on <paramref name="eaves"/>, overhanging a square of <paramref name="half"/>.</summary>
    public void Pyramid(Vector3 eaves, float half, float height, Color colour, Color rim)
    {
        Box(eaves + new Vector3(0f, 0.04f, 0f), new Vector3(half * 2f + 0.08f, 0.08f, half * 2f + 0.08f), rim);
        var apex = eaves + new Vector3(0f, height, 0f);
        Vector3[] corners = [eaves + new Vector3(-half, 0.08f, -half), eaves + new Vector3(half, 0.08f, -half), eaves + new Vector3(half, 0.08f, half), eaves + new Vector3(-half, 0.08f, half)];
        for (var i = 0; i < 4; i++)
        {
            Outward(corners[i], corners[(i + 1) % 4], apex, eaves, colour);

            // Hip ridges in the rim's colour, so the facets read even where they catch the same light.
            Beam(corners[i], apex, 0.07f, 0.05f, rim);
        }
    }

    /// <summary>A pitched roof along x: two slopes from the eaves at ±<paramref name="halfDepth"/> to a ridge, with gable ends.</summary>
    public void Gable(Vector3 eaves, float halfWidth, float halfDepth, float height, Color slope, Color end)
    {
        var ridgeLeft = eaves + new Vector3(-halfWidth, height, 0f);
        var ridgeRight = eaves + new Vector3(halfWidth, height, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var left = eaves + new Vector3(-halfWidth, 0f, side * halfDepth);
            var right = eaves + new Vector3(halfWidth, 0f, side * halfDepth);
            Sheet(left, right, ridgeRight, ridgeLeft, slope);
        }

        foreach (var x in new[] { -halfWidth * 0.96f, halfWidth * 0.96f })
        {
            Sheet(eaves + new Vector3(x, 0f, -halfDepth * 0.96f), eaves + new Vector3(x, 0f, halfDepth * 0.96f), eaves + new Vector3(x, height * 0.96f, 0f), end);
        }
    }

    /// <summary>A triangle turned to face away from <paramref name="inside"/>.</summary>
    public void Outward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color colour)
    {
        var faces = Vector3.Dot(Mesh.FaceNormal(a, b, c), ((a + b + c) / 3f) - inside) >= 0f;
        builder.AddTriangle(a, faces ? b : c, faces ? c : b, colour);
    }

    /// <summary>A string of little triangular flags hanging between two points, sagging in the middle.</summary>
    public void Bunting(Vector3 from, Vector3 to, float sag, IReadOnlyList<Color> colours, int flags = 6)
    {
        var across = to - from;
        var side = Vector3.Normalize(new Vector3(across.X, 0f, across.Z));
        var points = flags * 2;
        for (var i = 0; i < points; i++)
        {
            Rod(Hang(i / (float)points), Hang((i + 1) / (float)points), 0.012f, Color.FromHex("#FFF8E7"), 3);
        }

        for (var i = 0; i < flags; i++)
        {
            var t = (i + 0.5f) / flags;
            var at = Hang(t);
            var half = 0.45f * across.Length() / flags / 2f;
            Sheet(at - (side * half), at + (side * half), at + new Vector3(0f, -half * 2.2f, 0f), colours[i % colours.Count]);
        }

        Vector3 Hang(float t) => Vector3.Lerp(from, to, t) - new Vector3(0f, sag * 4f * t * (1f - t), 0f);
    }

    /// <summary>A little hanging lantern: a cap, a glowing body and a foot, under <paramref name="hook"/>.</summary>
    public void Lantern(Vector3 hook, Color frame, Color glow)
    {
        Rod(hook, hook - new Vector3(0f, 0.08f, 0f), 0.01f, frame, 3);
        Cone(hook - new Vector3(0f, 0.14f, 0f), 0.09f, 0.07f, frame, 6);
        Drum(hook - new Vector3(0f, 0.3f, 0f), 0.07f, 0.16f, glow, 6);
        Drum(hook - new Vector3(0f, 0.33f, 0f), 0.08f, 0.03f, frame, 6);
    }

    /// <summary>A flag of a few thin panels, each turned a little against the last so it seems to ripple.</summary>
    public void Flag(Vector3 mast, float length, float height, Color cloth, Color? stripe = null, int panels = 3)
    {
        var at = mast;
        for (var i = 0; i < panels; i++)
        {
            var yaw = i % 2 == 0 ? 14f : -14f;
            var step = Vector3.Transform(new Vector3(length / panels, 0f, 0f), Turn(yaw));
            Box(at + (step / 2f), new Vector3(length / panels + 0.01f, height, 0.03f), cloth, yaw);
            if (stripe is { } band)
            {
                Box(at + (step / 2f), new Vector3(length / panels + 0.012f, height * 0.25f, 0.035f), band, yaw);
            }

            at += step;
        }
    }

    /// <summary>A ring of chunky stones lying round <paramref name="centre"/>.</summary>
    public void StoneRing(Vector3 centre, float radius, int stones, Vector3 size, Color colour, Color other)
    {
        for (var i = 0; i < stones; i++)
        {
            var angle = MathF.Tau * i / stones;
            var at = centre + new Vector3(MathF.Cos(angle) * radius, size.Y * 0.35f, MathF.Sin(angle) * radius);
            Ball(at, size * (1f + (0.12f * MathF.Sin(i * 2.7f))), i % 3 == 1 ? other : colour, (-angle * 180f / MathF.PI) + 90f);
        }
    }

    private static Quaternion Turn(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);

    private static Matrix4x4 Place(Vector3 centre, Vector3 size, Quaternion turn) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(centre);

    // A unit shape along y, stretched between two points.
    private static Matrix4x4 Along(Vector3 from, Vector3 to, Vector2 across)
    {
        var direction = to - from;
        var length = direction.Length();
        var turn = length > 1e-6f ? FromUp(direction / length) : Quaternion.Identity;
        return Place((from + to) / 2f, new Vector3(across.X, length, across.Y), turn);
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var sin = axis.Length();
        var cos = Vector3.Dot(Vector3.UnitY, direction);
        if (sin < 1e-6f)
        {
            return cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }

    // Corner by corner with a face normal each, so the facets stay crisp.
    private void Add(Mesh shape, in Matrix4x4 transform, Color colour)
    {
        var vertices = shape.Vertices;
        var indices = shape.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            builder.AddTriangle(Vector3.Transform(vertices[indices[t]], transform), Vector3.Transform(vertices[indices[t + 1]], transform), Vector3.Transform(vertices[indices[t + 2]], transform), colour);
        }
    }
}
