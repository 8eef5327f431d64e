using Fraymark.Players;
using SmartCameras;

namespace Tundrels.Modes.Practice;

/// <summary>The play view of the practice arena: follows the human and looks at it.</summary>
public sealed class CameraGamePractice : ManagedVirtualCamera
{
    public void SetPlayer(Player player) => FollowAndLookAt(player.Transform);
}
