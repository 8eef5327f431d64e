using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// Shapes the primitives do not cover: surfaces swept around a closed loop of columns, row by row
/// from the bottom up (lathed torsos and skirts, bent tubes for smiles and brows, shells over a head).
/// </summary>
internal static class Surfaces
{
    /// <summary>
    /// A quad grid of <paramref name="rows"/> rows of <paramref name="columns"/> points that close into a
    /// loop. Column j + 1 must lie to the left of column j for a viewer outside, which is how the steps
    /// around y go from the front (+z) towards +x. Repeating a row makes a crease; rows that shrink to a
    /// point close the ends. An open grid leaves out the quads from the last column back to the first.
    /// </summary>
    public static Mesh Grid(int columns, int rows, Func<int, int, Vector3> point, bool closed = true)
    {
        var builder = new MeshBuilder();
        var positions = new Vector3[rows * columns];
        var index = new int[rows * columns];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                positions[(i * columns) + j] = point(i, j);
            }

            // A row shrunk to one point (a pole) needs one vertex, not a ring of copies.
            var pole = true;
            for (var j = 1; j < columns && pole; j++)
            {
                pole = positions[i * columns] == positions[(i * columns) + j];
            }

            for (var j = 0; j < columns; j++)
            {
                index[(i * columns) + j] = pole && j > 0 ? index[i * columns] : builder.AddVertex(positions[(i * columns) + j]);
            }
        }

        void Triangle(int a, int b, int c)
        {
            // Triangles of a collapsed end or a crease have no area and no front.
            if (Mesh.FaceNormal(positions[a], positions[b], positions[c]) != Vector3.Zero)
            {
                builder.AddTriangle(index[a], index[b], index[c]);
            }
        }

        for (var i = 0; i + 1 < rows; i++)
        {
            for (var j = 0; j < (closed ? columns : columns - 1); j++)
            {
                var bottomRight = (i * columns) + j;
                var bottomLeft = (i * columns) + ((j + 1) % columns);
                var topRight = bottomRight + columns;
                var topLeft = bottomLeft + columns;
                Triangle(bottomLeft, bottomRight, topRight);
                Triangle(bottomLeft, topRight, topLeft);
            }
        }

        return builder.ToMesh();
    }

    /// <summary>
    /// A profile of (radius, height) points, bottom to top, swept around y, all the way or only from
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = front, 90 = the character's
    /// right). The cross-section is a rounded square for <paramref name="roundness"/> below 1 (a circle
    /// at 1), stretched by <paramref name="stretch"/> in x and z, and <paramref name="ripple"/> scales
    /// each column's radius (folds, flutes). End on radius 0 to close an end.
    /// </summary>
    public static Mesh Lathe(
        ReadOnlySpan<Vector2> profile,
        int columns = 10,
        Vector2? stretch = null,
        float roundness = 1f,
        float fromDegrees = 0f,
        float toDegrees = 360f,
        Func<int, float>? ripple = null)
    {
        var points = profile.ToArray();
        var scale = stretch ?? Vector2.One;
        var closed = toDegrees - fromDegrees >= 360f;
        return Grid(
            closed ? columns : columns + 1,
            points.Length,
            (i, j) =>
            {
                var angle = (fromDegrees + ((toDegrees - fromDegrees) * j / columns)) * MathF.PI / 180f;
                var (sin, cos) = MathF.SinCos(angle);
                var (radius, y) = (points[i].X * (ripple?.Invoke(j) ?? 1f), points[i].Y);
                return new Vector3(radius * scale.X * SignedPower(sin, roundness), y, radius * scale.Y * SignedPower(cos, roundness));
            },
            closed);
    }

    /// <summary>
    /// A flat plate facing +z with the outline <paramref name="outline"/> gives for steps 0 to
    /// <paramref name="steps"/> - 1 (clockwise as seen from the front), its faces rising
    /// <paramref name="depth"/> / 2 each side of the rim to a point over <paramref name="centre"/>.
    /// </summary>
    public static Mesh Plate(int steps, Func<int, Vector2> outline, float depth, Vector2 centre = default)
    {
        // Rows from the back centre through the rim to the front centre; columns step round the outline.
        var half = depth * 0.5f;
        return Grid(steps, 3, (i, j) => i switch
        {
            0 => new Vector3(centre, -half),
            1 => new Vector3(outline(j), 0f),
            _ => new Vector3(centre, half),
        });
    }

    /// <summary>A five-pointed star facing +z, 1 across.</summary>
    public static Mesh Star() => Plate(10, j =>
    {
        var (sin, cos) = MathF.SinCos(MathF.PI * j / 5f);
        return new Vector2(-sin, cos) * (j % 2 == 0 ? 0.5f : 0.22f);
    }, 0.3f);

    /// <summary>A "D" facing +z, flat along the top at y = 0 and round below, 1 across: an open laughing mouth.</summary>
    public static Mesh HalfDisc() => Plate(
        9,
        j =>
        {
            if (j < 2)
            {
                return new Vector2(j == 0 ? 0.5f : -0.5f, 0f);
            }

            var (sin, cos) = MathF.SinCos(MathF.PI * (1f + ((j - 1) / 8f)));
            return new Vector2(cos, sin) * 0.5f;
        },
        0.3f,
        new Vector2(0f, -0.2f));

    /// <summary>
    /// A tube bent along a circle of <paramref name="radius"/> in the xy plane, from
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = +x, 90 = +y), thickest in the
    /// middle and pointed at both ends: smiles, brows, moustaches, straps. The middle of the arc is at
    /// the origin, so a placement puts that point.
    /// </summary>
    public static Mesh Arc(float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var (midSin, midCos) = MathF.SinCos((fromDegrees + toDegrees) * 0.5f * MathF.PI / 180f);
        return Bend(radius, thickness, fromDegrees, toDegrees, steps: 6, pointed: true, new Vector3(midCos, midSin, 0f) * radius);
    }

    /// <summary>A closed ring of even thickness in the xy plane round the origin: spectacle rims, collars.</summary>
    public static Mesh Ring(float radius, float thickness) =>
        Bend(radius, thickness, 0f, 360f, steps: 10, pointed: false, Vector3.Zero);

    private static Mesh Bend(float radius, float thickness, float fromDegrees, float toDegrees, int steps, bool pointed, Vector3 middle)
    {
        const int sides = 5;
        var from = fromDegrees * MathF.PI / 180f;
        var to = toDegrees * MathF.PI / 180f;

        // Rows run along the arc from its start to its end; the tube's own loop is the columns.
        return Grid(sides, steps + 1, (i, j) =>
        {
            var t = (float)i / steps;
            var angle = from + ((to - from) * t);
            var (sin, cos) = MathF.SinCos(angle);
            var outward = new Vector3(cos, sin, 0f);
            var ahead = new Vector3(-sin, cos, 0f) * MathF.Sign(to - from);
            var side = Vector3.Cross(ahead, outward);
            var width = thickness * 0.5f * (pointed ? MathF.Sin(MathF.PI * t) : 1f);
            var (s, c) = MathF.SinCos(2f * MathF.PI * j / sides);
            return (outward * radius) - middle + (((outward * c) + (side * s)) * width);
        });
    }

    /// <summary>sign(x)·|x|^power: below 1 it squares a circle off, above 1 it pinches it.</summary>
    public static float SignedPower(float value, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);
}
