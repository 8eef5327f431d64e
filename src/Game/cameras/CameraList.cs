using Tundrels.Engine;

namespace SmartCameras;

/// <summary>Marks the object the scene's managed cameras are kept under; <see cref="SmartCamera.CameraList"/> points at it.</summary>
public sealed class CameraList : Component
{
}
