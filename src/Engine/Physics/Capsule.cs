using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>A segment from <see cref="A"/> to <see cref="B"/> swept by a radius, in world space; a sphere when A equals B.</summary>
internal readonly record struct Capsule(Vector3 A, Vector3 B, float Radius)
{
    public Vector3 Center => (A + B) * 0.5f;

    public Bounds Bounds
    {
        get
        {
            var radius = new Vector3(Radius);
            return new Bounds(Vector3.Min(A, B) - radius, Vector3.Max(A, B) + radius);
        }
    }

    public bool IsPoint => Radius == 0f && A == B;

    public Capsule Translated(Vector3 offset) => new(A + offset, B + offset, Radius);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var core = ShapeDistance.ClosestPointOnSegment(point, A, B);
        var away = point - core;
        var distance = away.Length();
        return distance <= Radius ? point : core + (away * (Radius / distance));
    }
}
