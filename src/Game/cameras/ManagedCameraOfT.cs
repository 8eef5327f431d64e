using Tundrels.Engine.Cameras;

namespace SmartCameras;

/// <summary>A managed camera whose virtual camera is of a particular kind.</summary>
public abstract class ManagedCamera<T> : ManagedCamera
    where T : VirtualCamera
{
    public T VirtualCameraTyped => VirtualCamera as T
        ?? throw new InvalidOperationException($"The virtual camera on '{Name}' is not a {typeof(T).Name}.");
}
