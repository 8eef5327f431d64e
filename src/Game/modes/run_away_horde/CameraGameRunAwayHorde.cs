using Fraymark.Players;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace Tundrels.Cameras;

/// <summary>
/// The play view of the run-away-from-the-horde mode: an anchor slides sideways with the player,
/// and the target group framing it is refreshed at once so the framing keeps up in the same frame.
/// </summary>
public sealed class CameraGameRunAwayHorde : ManagedVirtualCamera
{
    /// <summary>The authored anchor that <see cref="targetGroup"/> frames.</summary>
    public Transform? playerTransform;
    public CameraTargetGroup? targetGroup;
    private Player? player;
    private Action? refreshTargetGroup;

    public void SetPlayer(Player player)
    {
        this.player = player;
        refreshTargetGroup = targetGroup is null ? null : targetGroup.Refresh;
    }

    protected override void LateUpdate()
    {
        SidewaysAnchor.Follow(playerTransform, player);
        refreshTargetGroup?.Invoke();
    }
}
