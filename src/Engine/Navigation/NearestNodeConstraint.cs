namespace Tundrels.Engine.Navigation;

/// <summary>Which navigation nodes a "nearest node" query may answer with.</summary>
[Serializable]
public sealed class NearestNodeConstraint
{
    /// <summary>When set, only nodes whose walkability equals <see cref="walkable"/> qualify.</summary>
    public bool constrainWalkability = true;

    public bool walkable = true;
}
