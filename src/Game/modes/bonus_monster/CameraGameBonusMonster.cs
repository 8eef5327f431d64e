using SmartCameras;

namespace Tundrels.Cameras;

/// <summary>The play view of the bonus monster level; its virtual camera is set up where the level is built.</summary>
public sealed class CameraGameBonusMonster : ManagedVirtualCamera
{
}
