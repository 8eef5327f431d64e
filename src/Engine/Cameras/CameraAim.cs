using System.Numerics;

namespace Tundrels.Engine.Cameras;

/// <summary>Decides where a <see cref="VirtualCamera"/> looks each frame, once its body has placed it.</summary>
[Serializable]
public abstract class CameraAim
{
    /// <summary>The camera's rotation this frame, seen from <paramref name="state"/>'s position.</summary>
    public abstract Quaternion Aim(VirtualCamera camera, in CameraState state, in CameraFrame frame);
}
