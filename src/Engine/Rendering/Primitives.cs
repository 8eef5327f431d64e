using System.Collections.Concurrent;
using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Basic shapes, centred on the origin (the plane lies in y = 0 facing +y). Each parameter set is
/// built once and shared read-only; <see cref="Mesh.Clone"/> one to change it. Round shapes have
/// smooth normals, flat faces flat ones; UVs wrap once around and run 0..1 bottom to top.
/// <para>
/// At most <see cref="MaxCached"/> parameter sets are kept: a caller asking for sizes drawn at random
/// would otherwise keep a mesh per size for the life of the process. Past that the kept ones are let
/// go (their users keep theirs) and the cache starts over. Stretch a unit shape for random sizes.
/// </para>
/// </summary>
public static class Primitives
{
    public const int MaxCached = 512;

    private static readonly ConcurrentDictionary<Key, Mesh> Cache = new();

    private enum Shape
    {
        Cube,
        Sphere,
        Cylinder,
        Capsule,
        Cone,
        Plane,
    }

    public static Mesh Cube(float size = 1f)
    {
        Positive(size, nameof(size));
        return Shared(new Key(Shape.Cube, size, 0f, 0, 0), static key => BuildCube(key.A));
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        Positive(radius, nameof(radius));
        AtLeast(segments, 3, nameof(segments));
        AtLeast(rings, 2, nameof(rings));
        return Shared(new Key(Shape.Sphere, radius, 0f, segments, rings), static key => BuildSphere(key.A, key.C, key.D));
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        AtLeast(segments, 3, nameof(segments));
        return Shared(new Key(Shape.Cylinder, radius, height, segments, 0), static key => BuildCylinder(key.A, key.B, key.C));
    }

    /// <summary>A cylinder with hemispherical ends; <paramref name="height"/> is end to end, at least 2 × radius.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        AtLeast(segments, 4, nameof(segments));
        return Shared(new Key(Shape.Capsule, radius, height, segments, 0), static key => BuildCapsule(key.A, key.B, key.C));
    }

    /// <summary>Base at y = -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        AtLeast(segments, 3, nameof(segments));
        return Shared(new Key(Shape.Cone, radius, height, segments, 0), static key => BuildCone(key.A, key.B, key.C));
    }

    /// <summary>A grid of <paramref name="subdivisions"/> × <paramref name="subdivisions"/> quads facing +y.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        Positive(width, nameof(width));
        Positive(depth, nameof(depth));
        AtLeast(subdivisions, 1, nameof(subdivisions));
        return Shared(new Key(Shape.Plane, width, depth, subdivisions, 0), static key => BuildPlane(key.A, key.B, key.C));
    }

    /// <summary>How many parameter sets are kept now.</summary>
    public static int CachedCount => Cache.Count;

    private static Mesh Shared(Key key, Func<Key, Mesh> build)
    {
        if (Cache.TryGetValue(key, out var mesh))
        {
            return mesh;
        }

        if (Cache.Count >= MaxCached)
        {
            Cache.Clear();
        }

        return Cache.GetOrAdd(key, build);
    }

    private static Mesh BuildCube(float size)
    {
        var builder = new MeshBuilder();
        var h = size * 0.5f;

        // Each face by its outward normal and the direction that is "up" when looking at it.
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitZ),
        ];

        foreach (var (normal, up) in faces)
        {
            // Looking at the face (along -normal) with this up, the viewer's right is normal x up.
            var right = Vector3.Cross(normal, up);
            var centre = normal * h;
            var first = builder.AddVertex(centre + ((-right - up) * h), normal, new Vector2(0f, 0f));
            builder.AddVertex(centre + ((right - up) * h), normal, new Vector2(1f, 0f));
            builder.AddVertex(centre + ((right + up) * h), normal, new Vector2(1f, 1f));
            builder.AddVertex(centre + ((-right + up) * h), normal, new Vector2(0f, 1f));
            builder.AddTriangle(first, first + 1, first + 2);
            builder.AddTriangle(first, first + 2, first + 3);
        }

        return Finish(builder, "Cube");
    }

    private static Mesh BuildSphere(float radius, int segments, int rings)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var (sin, cos) = PoleExact(theta, i == 0, i == rings);
            for (var j = 0; j <= segments; j++)
            {
                var direction = Around(j, segments, sin, cos);
                builder.AddVertex(direction * radius, direction, new Vector2(1f - ((float)j / segments), 1f - ((float)i / rings)));
            }
        }

        AddBands(builder, rows: rings + 1, segments, firstRowIsPole: true, lastRowIsPole: true, skipBand: -1);
        return Finish(builder, "Sphere");
    }

    private static Mesh BuildCapsule(float radius, float height, int segments)
    {
        var builder = new MeshBuilder();
        var halfStraight = MathF.Max(0f, height - (2f * radius)) * 0.5f;
        var total = (2f * halfStraight) + (2f * radius);
        var hemisphereRings = Math.Max(2, segments / 4);

        // Rows from the top pole to the top equator, then from the bottom equator to the bottom pole.
        var rows = 2 * (hemisphereRings + 1);
        for (var row = 0; row < rows; row++)
        {
            var top = row <= hemisphereRings;
            var step = top ? row : row - (hemisphereRings + 1);
            var theta = (MathF.PI * 0.5f * step / hemisphereRings) + (top ? 0f : MathF.PI * 0.5f);
            var (sin, cos) = PoleExact(theta, row == 0, row == rows - 1);
            var lift = top ? halfStraight : -halfStraight;
            for (var j = 0; j <= segments; j++)
            {
                var direction = Around(j, segments, sin, cos);
                var position = (direction * radius) + new Vector3(0f, lift, 0f);
                builder.AddVertex(position, direction, new Vector2(1f - ((float)j / segments), (position.Y / total) + 0.5f));
            }
        }

        // With no straight part the two equators coincide and the band between them would be empty.
        AddBands(builder, rows, segments, firstRowIsPole: true, lastRowIsPole: true, skipBand: halfStraight > 0f ? -1 : hemisphereRings);
        return Finish(builder, "Capsule");
    }

    private static Mesh BuildCylinder(float radius, float height, int segments)
    {
        var builder = new MeshBuilder();
        var h = height * 0.5f;
        for (var j = 0; j <= segments; j++)
        {
            var direction = Around(j, segments, 1f, 0f);
            var u = 1f - ((float)j / segments);
            builder.AddVertex((direction * radius) + new Vector3(0f, h, 0f), direction, new Vector2(u, 1f));
        }

        for (var j = 0; j <= segments; j++)
        {
            var direction = Around(j, segments, 1f, 0f);
            var u = 1f - ((float)j / segments);
            builder.AddVertex((direction * radius) - new Vector3(0f, h, 0f), direction, new Vector2(u, 0f));
        }

        AddBands(builder, rows: 2, segments, firstRowIsPole: false, lastRowIsPole: false, skipBand: -1);
        AddCap(builder, radius, h, segments, Vector3.UnitY);
        AddCap(builder, radius, -h, segments, -Vector3.UnitY);
        return Finish(builder, "Cylinder");
    }

    private static Mesh BuildCone(float radius, float height, int segments)
    {
        var builder = new MeshBuilder();
        var h = height * 0.5f;

        // The side normal leans up by the slope: horizontal part ~ height, vertical ~ radius.
        Vector3 SideNormal(float step) => Vector3.Normalize((Around(step, segments, 1f, 0f) * height) + new Vector3(0f, radius, 0f));

        var baseStart = builder.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            builder.AddVertex((Around(j, segments, 1f, 0f) * radius) - new Vector3(0f, h, 0f), SideNormal(j), new Vector2(1f - ((float)j / segments), 0f));
        }

        // One tip vertex per side face so each gets the normal of its middle, not a blend of all.
        for (var j = 0; j < segments; j++)
        {
            var tip = builder.AddVertex(new Vector3(0f, h, 0f), SideNormal(j + 0.5f), new Vector2(1f - ((j + 0.5f) / segments), 1f));
            builder.AddTriangle(baseStart + j + 1, baseStart + j, tip);
        }

        AddCap(builder, radius, -h, segments, -Vector3.UnitY);
        return Finish(builder, "Cone");
    }

    private static Mesh BuildPlane(float width, float depth, int subdivisions)
    {
        var builder = new MeshBuilder();
        for (var z = 0; z <= subdivisions; z++)
        {
            for (var x = 0; x <= subdivisions; x++)
            {
                var u = (float)x / subdivisions;
                var v = (float)z / subdivisions;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        // Seen from above with +z up the screen, +x is to the right: rows run in +z, columns in +x.
        var stride = subdivisions + 1;
        for (var z = 0; z < subdivisions; z++)
        {
            for (var x = 0; x < subdivisions; x++)
            {
                var bottomLeft = (z * stride) + x;
                var topLeft = bottomLeft + stride;
                builder.AddTriangle(bottomLeft, bottomLeft + 1, topLeft + 1);
                builder.AddTriangle(bottomLeft, topLeft + 1, topLeft);
            }
        }

        return Finish(builder, "Plane");
    }

    /// <summary>
    /// A point on a horizontal circle at <paramref name="step"/> of <paramref name="segments"/>, scaled
    /// by sin, lifted by cos (a latitude). Steps go clockwise seen from above, which is right to left
    /// for a viewer outside the shape.
    /// </summary>
    private static Vector3 Around(float step, int segments, float sin, float cos)
    {
        var phi = 2f * MathF.PI * step / segments;
        return new Vector3(sin * MathF.Sin(phi), cos, sin * MathF.Cos(phi));
    }

    // Exact zeros at the poles so pole vertices coincide instead of being a hair apart.
    private static (float Sin, float Cos) PoleExact(float theta, bool north, bool south) =>
        north ? (0f, 1f) : south ? (0f, -1f) : (MathF.Sin(theta), MathF.Cos(theta));

    /// <summary>
    /// Quads between consecutive rows of segments + 1 vertices each, added in order from the top.
    /// Rows that are poles get single triangles, since half of each quad there has no area.
    /// </summary>
    private static void AddBands(MeshBuilder builder, int rows, int segments, bool firstRowIsPole, bool lastRowIsPole, int skipBand)
    {
        var stride = segments + 1;
        var start = builder.VertexCount - (rows * stride);
        for (var row = 0; row < rows - 1; row++)
        {
            if (row == skipBand)
            {
                continue;
            }

            for (var j = 0; j < segments; j++)
            {
                // Step j + 1 lies to the left of step j for a viewer outside.
                var topRight = start + (row * stride) + j;
                var topLeft = topRight + 1;
                var bottomRight = topRight + stride;
                var bottomLeft = bottomRight + 1;
                if (!(lastRowIsPole && row == rows - 2))
                {
                    builder.AddTriangle(bottomLeft, bottomRight, topRight);
                }

                if (!(firstRowIsPole && row == 0))
                {
                    builder.AddTriangle(bottomLeft, topRight, topLeft);
                }
            }
        }
    }

    private static void AddCap(MeshBuilder builder, float radius, float y, int segments, Vector3 normal)
    {
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j < segments; j++)
        {
            var direction = Around(j, segments, 1f, 0f);
            builder.AddVertex((direction * radius) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (direction.X * 0.5f), 0.5f + (direction.Z * 0.5f)));
        }

        var up = normal.Y > 0f;
        for (var j = 0; j < segments; j++)
        {
            var current = centre + 1 + j;
            var next = centre + 1 + ((j + 1) % segments);

            // The ring steps clockwise seen from above, so this order faces up and the reverse down.
            if (up)
            {
                builder.AddTriangle(centre, next, current);
            }
            else
            {
                builder.AddTriangle(centre, current, next);
            }
        }
    }

    private static Mesh Finish(MeshBuilder builder, string name)
    {
        var mesh = builder.ToMesh(name);
        mesh.MakeReadOnly();
        return mesh;
    }

    private static void Positive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "A primitive's size must be a positive number.");
        }
    }

    private static void AtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Needs at least {minimum}.");
        }
    }

    private readonly record struct Key(Shape Shape, float A, float B, int C, int D);
}
