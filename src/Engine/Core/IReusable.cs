namespace Tundrels.Engine;

/// <summary>
/// A component of a pooled copy (see <see cref="ObjectPool{T}"/>) that changes its own fields over a life
/// and puts them back for the next one. Awake does not run again on reuse, and Start does, so only what
/// Start leaves alone needs resetting here.
/// </summary>
public interface IReusable
{
    /// <summary>Called on the switched-off copy just before it is placed and switched on again.</summary>
    void OnReuse();
}
