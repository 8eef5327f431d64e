/*
 * Tells shape tests which core to read; balls count as capsules.
 */
namespace Tundrels.Engine.Physics;

internal enum ShapeKind
{
    Capsule,
    Box,
}
