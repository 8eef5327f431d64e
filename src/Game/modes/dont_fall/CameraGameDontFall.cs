using Fraymark.Players;
using SmartCameras;

namespace Tundrels.Cameras;

/// <summary>The play view of the don't-fall mode: follows the player and looks at it.</summary>
public sealed class CameraGameDontFall : ManagedVirtualCamera
{
    public void SetPlayer(Player player) => FollowAndLookAt(player.Transform);
}
