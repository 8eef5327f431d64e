using System.Numerics;
using System.Runtime.InteropServices;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Splines;

/// <summary>
/// A smooth path through every control point (centripetal Catmull-Rom), open or closed. Points are in
/// the local space of <see cref="Space"/> (world space when it is null); every query answers in world
/// space.
/// <para>
/// Parameters run from 0 to 1 over the whole path, each segment taking an equal share, so they do not
/// advance at constant speed; distances run from 0 to <see cref="Length"/> and do. A closed path wraps
/// both (a distance of Length + 1 is 1 along, -1 is Length - 1); an open path clamps them to its ends.
/// </para>
/// <para>
/// Distances come from an arc-length table built at the first query and rebuilt after the points or
/// the transform change. They are exact to about 0.1 mm per 10 m of path, well inside 1 mm per 10 m.
/// Queries do not allocate once the table is built.
/// </para>
/// <para>
/// Evaluating without points throws. One point is a fixed place with no length, facing the space's
/// forward; repeated points make a still stretch that keeps the heading of the path around it.
/// </para>
/// </summary>
[Serializable]
public sealed class Spline
{
    private readonly List<Vector3> points = [];
    private readonly SplineCurve curve = new();
    private Vector3[] worldPoints = [];
    private bool closed;
    private bool dirty = true;
    private Matrix4x4 builtLocalToWorld;

    public Spline()
    {
    }

    public Spline(ReadOnlySpan<Vector3> points, bool closed = false)
    {
        this.points.AddRange(points);
        this.closed = closed;
    }

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool Closed
    {
        get => closed;
        set
        {
            closed = value;
            dirty = true;
        }
    }

    /// <summary>The transform the points are relative to; null for world space.</summary>
    public Transform? Space { get; set; }

    public int PointCount => points.Count;

    /// <summary>The control points in local space. Changing the points invalidates the span.</summary>
    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public Vector3 this[int index]
    {
        get => points[index];
        set
        {
            points[index] = value;
            dirty = true;
        }
    }

    /// <summary>Total length in world units.</summary>
    public float Length => Built().Length;

    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
        dirty = true;
    }

    public void AddPoint(Vector3 point)
    {
        points.Add(point);
        dirty = true;
    }

    public void InsertPoint(int index, Vector3 point)
    {
        points.Insert(index, point);
        dirty = true;
    }

    public void RemovePointAt(int index)
    {
        points.RemoveAt(index);
        dirty = true;
    }

    public void ClearPoints()
    {
        points.Clear();
        dirty = true;
    }

    public Vector3 EvaluatePosition(float t)
    {
        var built = Built();
        var (segment, u) = built.AtParameter(WrapParameter(t));
        return built.Position(segment, u);
    }

    /// <summary>Unit direction of travel at a parameter.</summary>
    public Vector3 EvaluateTangent(float t)
    {
        var built = Built();
        var (segment, u) = built.AtParameter(WrapParameter(t));
        return built.Tangent(segment, u);
    }

    public void GetPointAtDistance(float distance, out Vector3 position, out Vector3 tangent)
    {
        var built = Built();
        var (segment, u) = built.AtDistance(WrapDistance(built, distance));
        position = built.Position(segment, u);
        tangent = built.Tangent(segment, u);
    }

    public float DistanceToParameter(float distance)
    {
        var built = Built();
        var (segment, u) = built.AtDistance(WrapDistance(built, distance));
        return WrapParameter(built.ToParameter(segment, u));
    }

    public float ParameterToDistance(float t)
    {
        var built = Built();
        var (segment, u) = built.AtParameter(WrapParameter(t));
        return WrapDistance(built, built.DistanceAt(segment, u));
    }

    /// <summary>Parameter of the point on the curve closest to a world position.</summary>
    public float GetNearestParameter(Vector3 point)
    {
        var built = Built();
        var (segment, u) = built.Nearest(point);
        return WrapParameter(built.ToParameter(segment, u));
    }

    /// <summary>Distance along the path of the point on the curve closest to a world position.</summary>
    public float GetNearestDistance(Vector3 point)
    {
        var built = Built();
        var (segment, u) = built.Nearest(point);
        return WrapDistance(built, built.DistanceAt(segment, u));
    }

    // Closed paths take [0, 1) so the seam has one parameter; open paths take [0, 1].
    private float WrapParameter(float t) => closed ? MathX.Repeat(t, 1f) : MathX.Clamp01(t);

    private float WrapDistance(SplineCurve built, float distance) =>
        closed ? MathX.Repeat(distance, built.Length) : Math.Clamp(distance, 0f, built.Length);

    private SplineCurve Built()
    {
        if (points.Count == 0)
        {
            throw new InvalidOperationException("The spline has no control points; give it at least one before evaluating it.");
        }

        var localToWorld = Space?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        if (dirty || localToWorld != builtLocalToWorld)
        {
            Rebuild(localToWorld);
        }

        return curve;
    }

    private void Rebuild(Matrix4x4 localToWorld)
    {
        if (worldPoints.Length != points.Count)
        {
            worldPoints = new Vector3[points.Count];
        }

        for (var i = 0; i < points.Count; i++)
        {
            worldPoints[i] = Vector3.Transform(points[i], localToWorld);
        }

        var forward = Vector3.TransformNormal(Vector3.UnitZ, localToWorld).Normalized();
        curve.Build(worldPoints, closed, forward == Vector3.Zero ? Vector3.UnitZ : forward);
        builtLocalToWorld = localToWorld;
        dirty = false;
    }
}
