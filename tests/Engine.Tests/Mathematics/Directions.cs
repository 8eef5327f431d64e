/*
 * Fixes the axes the tests rely on, x right, y up and z forward, and maps words to them, since
 * attribute arguments must be constants and cannot hold a Vector3.
 */
using System.Numerics;

namespace Tundrels.Engine.Tests.Mathematics;

/// <summary>World directions by name, so tables of cases read as sentences.</summary>
internal static class Directions
{
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// Matching is case-sensitive, and an unknown word throws, so a misspelt case fails instead of
    /// testing another direction.
    /// </summary>
    public static Vector3 Named(string name) => name switch
    {
        "forward" => Forward,
        "back" => Back,
        "right" => Right,
        "left" => Left,
        "up" => Up,
        "down" => Down,
        "zero" => Vector3.Zero,
        _ => throw new ArgumentException($"Unknown direction '{name}'.", nameof(name)),
    };
}
