using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>Where a moving shape first touches another: how far it went, the touched point and the surface normal there.</summary>
internal readonly record struct SweepHit(float Distance, Vector3 Point, Vector3 Normal, bool StartedInside);
