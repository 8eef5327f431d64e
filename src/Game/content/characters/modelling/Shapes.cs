using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// Low-poly unit shapes and the placements that size and turn them. Each unit shape spans -0.5..0.5 on
/// every axis, so a placement's size is the shape's size in metres; only a <see cref="Pill"/> is made to
/// measure, since scaling one would squash its round ends.
/// </summary>
internal static class Shapes
{
    /// <summary>A ball for heads of hair, hands, eyes.</summary>
    public static readonly Mesh Ball = Sphere(8, 6);

    /// <summary>A small ball: buttons, cheeks, noses.</summary>
    public static readonly Mesh Bead = Sphere(6, 4);

    /// <summary>The tiniest ball, a few pixels on screen: highlights, freckles.</summary>
    public static readonly Mesh Speck = Sphere(5, 3);

    /// <summary>A five-sided cone, base at y = -0.5 and tip at 0.5.</summary>
    public static readonly Mesh Spike = Surfaces.Lathe([new(0f, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)], columns: 5);

    /// <summary>Turns a shape's y axis (a tube's or a cone's) to +z, so a placement on a surface points it outwards.</summary>
    public static readonly Matrix4x4 PointOut = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    public static Mesh Box => Primitives.Cube(1f);

    public static Mesh Tube => Primitives.Cylinder(0.5f, 1f, 8);

    /// <summary>A capsule along y, <paramref name="length"/> end to end, centred on the origin.</summary>
    public static Mesh Pill(float radius, float length)
    {
        var half = MathF.Max(length * 0.5f - radius, 0f);
        var slant = radius * MathF.Sqrt(0.5f);
        return Surfaces.Lathe(
            [new(0f, -half - radius), new(slant, -half - slant), new(radius, -half), new(radius, half), new(slant, half + slant), new(0f, half + radius)],
            columns: 8);
    }

    public static Matrix4x4 Place(Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Place(Vector3 position, float size, Vector3 eulerDegrees = default) =>
        Place(position, new Vector3(size), eulerDegrees);

    /// <summary>A y-axis shape stretched from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across.</summary>
    public static Matrix4x4 Between(Vector3 from, Vector3 to, float width) =>
        Matrix4x4.CreateScale(width, Vector3.Distance(from, to), width) * Along(from, to);

    /// <summary>Turns a y-axis shape to run from <paramref name="from"/> towards <paramref name="to"/>, centred between them, unscaled.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, to - from)) * Matrix4x4.CreateTranslation((from + to) * 0.5f);

    /// <summary>Stands a y-axis shape's origin at <paramref name="origin"/> with its y axis pointing at <paramref name="target"/>.</summary>
    public static Matrix4x4 Aim(Vector3 origin, Vector3 target) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, target - origin)) * Matrix4x4.CreateTranslation(origin);

    /// <summary>A sphere of diameter 1 with <paramref name="rows"/> bands from pole to pole.</summary>
    private static Mesh Sphere(int columns, int rows) => Surfaces.Lathe(
        [.. Enumerable.Range(0, rows + 1).Select(i =>
        {
            // Exact poles, so each closes on one shared vertex.
            var (sin, cos) = i == 0 || i == rows ? (0f, i == 0 ? 1f : -1f) : MathF.SinCos(MathF.PI * i / rows);
            return new Vector2(sin * 0.5f, -cos * 0.5f);
        })],
        columns);

    /// <summary>A capsule of <paramref name="radius"/> whose round ends are centred on the two points.</summary>
    public static (Mesh Mesh, Matrix4x4 Place) Limb(Vector3 from, Vector3 to, float radius) =>
        (Pill(radius, Vector3.Distance(from, to) + (2f * radius)), Along(from, to));
}
