namespace Tundrels.Engine.Physics;

/// <summary>Which colliders a query reports by their <see cref="Collider.IsTrigger"/> flag.</summary>
public enum QueryTriggers
{
    /// <summary>Solid colliders and triggers.</summary>
    Include,

    /// <summary>Solid colliders only.</summary>
    Ignore,

    /// <summary>Trigger volumes only.</summary>
    Only,
}
