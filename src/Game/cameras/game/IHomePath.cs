using System.Numerics;

namespace Tundrels.Cameras;

/// <summary>The closed path the character walks round the home island; the home level provides it.</summary>
public interface IHomePath
{
    /// <summary>Length of one lap in world units.</summary>
    float Length { get; }

    /// <summary>The point <paramref name="distance"/> units along the path (0 to <see cref="Length"/>) and the way it runs there.</summary>
    void Evaluate(float distance, out Vector3 position, out Vector3 tangent);
}
