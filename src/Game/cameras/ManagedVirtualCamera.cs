using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace SmartCameras;

/// <summary>The wrapper of a plain virtual camera; every game camera derives from it.</summary>
public class ManagedVirtualCamera : ManagedCamera<VirtualCamera>
{
    /// <summary>Follows <paramref name="target"/> and looks at it.</summary>
    protected void FollowAndLookAt(Transform target)
    {
        VirtualCameraTyped.Follow = target;
        VirtualCameraTyped.LookAt = target;
    }
}
