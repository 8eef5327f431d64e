using Fraymark.Players;
using SmartCameras;

namespace Tundrels.Cameras;

/// <summary>The play view of the dodge-the-wave mode: follows the player and looks at it.</summary>
public sealed class CameraGameDodgeWave : ManagedVirtualCamera
{
    public void SetPlayer(Player player) => FollowAndLookAt(player.Transform);
}
