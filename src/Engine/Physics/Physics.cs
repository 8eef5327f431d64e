/*
 * Forwards each query unchanged to the physics of whichever world is current, holding no state of
 * its own. The arguments are checked there: a negative or non-finite radius, a zero direction, a
 * negative cast distance or a null result list throws. Cast directions may have any usable length,
 * since they are normalised before use, so (0, 0, 5) with a distance of 2 reaches 2 units, not 10.
 * The Check queries stop at the first match, while Raycast gathers every hit and keeps the
 * nearest, so it costs about as much as RaycastAll. Default arguments repeat those in PhysicsWorld
 * and must stay equal to them.
 */
using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>Shorthand for the current world's <see cref="PhysicsWorld"/> queries, for game code.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up again on every call, so a query made after the current world changes goes to the
    /// new one; a reference kept in a static field would go on searching the old world's colliders.
    /// Queries on one world share its scratch lists and may refile moved colliders first, so even a
    /// Check call writes to that world, and two queries on it must not run at the same time.
    /// </summary>
    private static PhysicsWorld Current => World.Current.Physics;

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.OverlapSphere(center, radius, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapBox"/>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapCapsule"/>
    public static int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.OverlapCapsule(point0, point1, radius, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.CheckSphere"/>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.CheckSphere(center, radius, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.CheckBox"/>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.CheckBox(center, halfExtents, rotation, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.CheckCapsule"/>
    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.CheckCapsule(point0, point1, radius, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.SphereCastAll"/>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.SphereCastAll(origin, radius, direction, maxDistance, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.BoxCastAll"/>
    public static int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, List<RaycastHit> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.BoxCastAll(center, halfExtents, direction, rotation, maxDistance, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        Current.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);
}
