using System.Numerics;

namespace Tundrels.Levels.Timelines;

/// <summary>Where a timeline puts its target at <paramref name="Time"/>, in the target's parent space.</summary>
public readonly record struct TimelineKey(float Time, Vector3 Position, Quaternion Rotation);
