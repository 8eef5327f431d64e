using Fraymark.Players;
using SmartCameras;
using Tundrels.Engine;

namespace Tundrels.Cameras;

/// <summary>The play view of the monster-attack mode: an anchor that slides sideways with the player.</summary>
public sealed class CameraGameMonsterAttack : ManagedVirtualCamera
{
    /// <summary>The authored anchor the camera follows and looks at.</summary>
    public Transform? playerTransform;
    private Player? player;

    public void SetPlayer(Player player)
    {
        this.player = player;
        if (playerTransform is not null)
        {
            FollowAndLookAt(playerTransform);
        }
    }

    protected override void LateUpdate() => SidewaysAnchor.Follow(playerTransform, player);
}
