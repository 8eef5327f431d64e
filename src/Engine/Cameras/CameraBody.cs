using System.Numerics;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// Decides where a <see cref="VirtualCamera"/> stands each frame. Serializable so a copied camera
/// gets its own body, with its own damping state.
/// </summary>
[Serializable]
public abstract class CameraBody
{
    /// <summary>The camera's position this frame; <paramref name="state"/> holds where it stood last.</summary>
    public abstract Vector3 Place(VirtualCamera camera, in CameraState state, in CameraFrame frame);
}
