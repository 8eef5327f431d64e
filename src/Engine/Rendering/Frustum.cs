using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>The six planes of a view-projection matrix (row-vector, clip z in -1..1), normals inward.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    public Frustum(in Matrix4x4 m)
    {
        // With v * M, clip component k is v dotted with column k; each plane is w ± that component.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>False only when the box is wholly outside one plane; boxes near corners may pass.</summary>
    public bool Intersects(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        return Inside(left, center, extents) && Inside(right, center, extents) &&
            Inside(bottom, center, extents) && Inside(top, center, extents) &&
            Inside(near, center, extents) && Inside(far, center, extents);
    }

    private static bool Inside(Vector4 plane, Vector3 center, Vector3 extents)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var distance = Vector3.Dot(normal, center) + plane.W;
        var reach = Vector3.Dot(Vector3.Abs(normal), extents);
        return distance + reach >= 0f;
    }
}
