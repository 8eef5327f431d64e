using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>
/// The colliders of a world and the queries over them; <see cref="Physics"/> is the shorthand for the
/// current world's. Nothing is simulated: colliders are where their objects are at the moment of the query.
/// <para>
/// Order: overlaps list colliders in the order they were enabled (one disabled and enabled again goes
/// last); casts list hits by distance, ties in that same order. The same scene therefore always gives
/// the same lists.
/// </para>
/// <para>
/// Precision: overlaps are exact for every pair of shapes, touching included. Rays against boxes, and
/// boxes cast against boxes, are exact. Other casts stop where the gap left between the shapes is at most
/// 0.0001 units, so a shape passing closer than that counts as touching. Every cast covers its whole path,
/// however far it goes in one call, so nothing is skipped between physics steps. A hit point is exact
/// except for a box cast against a box meeting it face to face, where it is one point of the touching patch.
/// </para>
/// <para>
/// Colliders are refiled lazily: a query first looks at the colliders whose transforms or sizes changed
/// since the last query (nothing at all when no transform in the world changed). Queries fill the
/// caller's list, cleared first, and allocate nothing once the lists have grown.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    // Casts with no end stop here, far beyond any level, so the swept area stays finite.
    private const float LongestCast = 1e6f;

    private readonly World world;
    // Room for a crowded level from the start, so colliders switched on in play do not grow it.
    private readonly List<Collider> colliders = new(1024);
    private readonly ColliderGrid grid = new();
    private readonly CandidateList candidates = new();
    private readonly List<RaycastHit> closest = [];
    private readonly List<Transform> moved = [];
    private long nextSequence;
    private bool shapesChanged;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Colliders near <paramref name="center"/>: those sharing a point with the ball (touching counts).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(Sphere(center, radius), NotNull(results), layerMask, triggers, ignore: null);

    /// <summary>Colliders sharing a point with the box of <paramref name="halfExtents"/> turned by <paramref name="rotation"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(Box(center, halfExtents, rotation), NotNull(results), layerMask, triggers, ignore: null);

    /// <summary>Colliders sharing a point with the capsule around the segment from <paramref name="point0"/> to <paramref name="point1"/>.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, List<Collider> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(CapsuleOf(point0, point1, radius), NotNull(results), layerMask, triggers, ignore: null);

    /// <summary>Whether any collider shares a point with the ball.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(Sphere(center, radius), results: null, layerMask, triggers, ignore: null) > 0;

    /// <summary>Whether any collider shares a point with the box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(Box(center, halfExtents, rotation), results: null, layerMask, triggers, ignore: null) > 0;

    /// <summary>Whether any collider shares a point with the capsule.</summary>
    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Collect(CapsuleOf(point0, point1, radius), results: null, layerMask, triggers, ignore: null) > 0;

    /// <summary>Every collider a ball moving from <paramref name="origin"/> along <paramref name="direction"/> touches within <paramref name="maxDistance"/>, nearest first.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Cast(Sphere(origin, radius), Direction(direction), Reach(maxDistance), NotNull(results), layerMask, triggers, ignore: null, skipStartingInside: false);

    /// <summary>Every collider the box moving from <paramref name="center"/> along <paramref name="direction"/> touches within <paramref name="maxDistance"/>, nearest first.</summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, List<RaycastHit> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Cast(Box(center, halfExtents, rotation), Direction(direction), Reach(maxDistance), NotNull(results), layerMask, triggers, ignore: null, skipStartingInside: false);

    /// <summary>The nearest collider along the ray; a ray starting inside a collider hits it at distance 0.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include)
    {
        var found = RaycastAll(origin, direction, closest, maxDistance, layerMask, triggers) > 0;
        hit = found ? closest[0] : default;
        closest.Clear();
        return found;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Cast(Sphere(origin, 0f), Direction(direction), Reach(maxDistance), NotNull(results), layerMask, triggers, ignore: null, skipStartingInside: false);

    /// <summary>The solid colliders on the mask that a body's capsule overlaps, leaving out the body itself.</summary>
    internal int OverlapSolids(in Capsule capsule, List<Collider> results, int layerMask, Collider self) =>
        Collect(ColliderShape.Of(capsule), results, layerMask, QueryTriggers.Ignore, self);

    /// <summary>
    /// The nearest solid collider on the mask that a body's capsule runs into, leaving out the body itself
    /// and anything it starts inside (the body pushes out of those before it moves).
    /// </summary>
    internal bool CastSolids(in Capsule capsule, Vector3 direction, float distance, int layerMask, Collider self, out RaycastHit hit)
    {
        var found = Cast(ColliderShape.Of(capsule), direction, distance, closest, layerMask, QueryTriggers.Ignore, self, skipStartingInside: true) > 0;
        hit = found ? closest[0] : default;
        closest.Clear();
        return found;
    }

    internal void Add(Collider collider)
    {
        if (IsRegistered(collider))
        {
            return;
        }

        collider.RegistrySlot = colliders.Count;
        collider.Sequence = nextSequence++;
        colliders.Add(collider);
        collider.Transform.PhysicsColliders!.Add(collider);
        Reshape(collider, collider.Transform.LocalToWorldMatrix);
        grid.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!IsRegistered(collider))
        {
            return;
        }

        grid.Remove(collider);
        collider.Transform.PhysicsColliders?.Remove(collider);
        var slot = collider.RegistrySlot;
        var last = colliders[^1];
        colliders[slot] = last;
        last.RegistrySlot = slot;
        colliders.RemoveAt(colliders.Count - 1);
        collider.RegistrySlot = -1;
    }

    internal void ShapesChanged() => shapesChanged = true;

    /// <summary>The collider's layer or trigger flag changed: the grid files it again under the new ones.</summary>
    internal void FilterChanged(Collider collider)
    {
        if (IsRegistered(collider))
        {
            grid.Remove(collider);
            grid.Add(collider);
        }
    }

    /// <summary>Told by a transform with colliders when it starts to move; its colliders are refiled at the next query.</summary>
    internal void QueueMoved(Transform transform) => moved.Add(transform);

    // A copied component carries its original's slot, so the slot alone does not prove membership.
    private bool IsRegistered(Collider collider) =>
        collider.RegistrySlot >= 0 && collider.RegistrySlot < colliders.Count && ReferenceEquals(colliders[collider.RegistrySlot], collider);

    private static void Reshape(Collider collider, in Matrix4x4 localToWorld)
    {
        collider.CachedMatrix = localToWorld;
        collider.ShapeDirty = false;
        collider.Shape = collider.ComputeShape(localToWorld);
        collider.CachedBounds = collider.Shape.Bounds;
    }

    /// <summary>Brings every moved or resized collider's shape and cells up to date.</summary>
    private void Refresh()
    {
        // Only what moved since the last query is looked at: a frame moves a few things among many.
        for (var i = 0; i < moved.Count; i++)
        {
            var transform = moved[i];
            transform.PhysicsQueued = false;
            if (transform.PhysicsColliders is { } attached)
            {
                foreach (var collider in attached)
                {
                    Refile(collider);
                }
            }
        }

        moved.Clear();
        if (!shapesChanged)
        {
            return;
        }

        shapesChanged = false;
        foreach (var collider in colliders)
        {
            if (collider.ShapeDirty)
            {
                Refile(collider);
            }
        }
    }

    private void Refile(Collider collider)
    {
        var localToWorld = collider.Transform.LocalToWorldMatrix;
        if (collider.ShapeDirty || localToWorld != collider.CachedMatrix)
        {
            Reshape(collider, localToWorld);
            grid.Update(collider);
        }
    }

    /// <summary>Fills <see cref="candidates"/> with the colliders on the mask that may touch <paramref name="area"/>, in no particular order.</summary>
    private void GatherCandidates(in Bounds area, int layerMask, QueryTriggers triggers)
    {
        Refresh();
        if (!grid.Gather(area, layerMask, triggers, candidates))
        {
            candidates.AddRange(colliders);
        }
    }

    /// <summary>Adds the colliders overlapping <paramref name="query"/> to <paramref name="results"/>, in enabled order; with no list, stops at the first and returns 1.</summary>
    private int Collect(in ColliderShape query, List<Collider>? results, int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        results?.Clear();
        var area = query.Bounds;
        GatherCandidates(area, layerMask, triggers);
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (Accepts(collider, layerMask, triggers, ignore) && Touch(collider.CachedBounds, area) && ShapeOverlap.Overlaps(query, collider.Shape))
            {
                count++;
                if (results is null)
                {
                    break;
                }

                results.Add(collider);
            }
        }

        candidates.Clear();
        if (results is not null)
        {
            SortByEnabling(results);
        }

        return count;
    }

    // Insertion sort: stable, allocation free, and quick on the few hits a query has once the candidates are filtered.
    private static void SortByEnabling(List<Collider> results)
    {
        for (var i = 1; i < results.Count; i++)
        {
            var collider = results[i];
            var at = i;
            while (at > 0 && results[at - 1].Sequence > collider.Sequence)
            {
                results[at] = results[at - 1];
                at--;
            }

            results[at] = collider;
        }
    }

    private int Cast(in ColliderShape shape, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask, QueryTriggers triggers, Collider? ignore, bool skipStartingInside)
    {
        results.Clear();
        var start = shape.Bounds;
        var end = shape.Translated(direction * maxDistance).Bounds;
        var area = new Bounds(Vector3.Min(start.Min, end.Min), Vector3.Max(start.Max, end.Max));
        GatherCandidates(area, layerMask, triggers);
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (Accepts(collider, layerMask, triggers, ignore) &&
                Touch(collider.CachedBounds, area) &&
                ShapeSweep.Cast(shape, direction, maxDistance, collider.Shape, out var hit) &&
                !(skipStartingInside && hit.StartedInside))
            {
                results.Add(new RaycastHit(collider, hit.Point, hit.Normal, hit.Distance));
            }
        }

        candidates.Clear();

        // Nearest first; ties in enabled order.
        for (var i = 1; i < results.Count; i++)
        {
            var hit = results[i];
            var at = i;
            while (at > 0 && Farther(results[at - 1], hit))
            {
                results[at] = results[at - 1];
                at--;
            }

            results[at] = hit;
        }

        return results.Count;
    }

    private static bool Farther(in RaycastHit a, in RaycastHit b) =>
        a.Distance > b.Distance || (a.Distance == b.Distance && a.Collider.Sequence > b.Collider.Sequence);

    private static bool Accepts(Collider collider, int layerMask, QueryTriggers triggers, Collider? ignore) =>
        collider != ignore && QueryFilter.Passes(1 << collider.SceneObject.Layer, collider.IsTrigger, layerMask, triggers);

    private static bool Touch(in Bounds a, in Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private static ColliderShape Sphere(Vector3 center, float radius) => CapsuleOf(center, center, radius);

    private static ColliderShape CapsuleOf(Vector3 point0, Vector3 point1, float radius)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be a finite number, zero or more.");
        }

        return ColliderShape.Of(new Capsule(point0, point1, radius));
    }

    private static ColliderShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f && halfExtents.Z >= 0f) || !float.IsFinite(halfExtents.X + halfExtents.Y + halfExtents.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "Half extents must be finite numbers, zero or more.");
        }

        if (!(rotation.LengthSquared() > 1e-12f))
        {
            throw new ArgumentException("A rotation must not be the zero quaternion; use Quaternion.Identity for none.", nameof(rotation));
        }

        return ColliderShape.Of(OrientedBox.Of(center, Quaternion.Normalize(rotation), halfExtents));
    }

    private static Vector3 Direction(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-12f && float.IsFinite(length)
            ? direction / length
            : throw new ArgumentException($"A cast needs a direction, not {direction}.", nameof(direction));
    }

    private static float Reach(float maxDistance) => maxDistance >= 0f
        ? MathF.Min(maxDistance, LongestCast)
        : throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A cast's distance cannot be negative.");

    private static T NotNull<T>(T results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        return results;
    }
}
