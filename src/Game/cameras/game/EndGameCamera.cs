using System.Numerics;
using Fraymark.Players;
using MiraboltTools.Menus;
using SmartCameras;
using Tundrels.Engine.Cameras;

namespace Tundrels.Cameras;

/// <summary>
/// The end-of-match view: keeps the player on the spot of the picture that the end-game screen
/// leaves free, read each frame from the screen's centre anchor. Without the screen or its anchor
/// the aim stays where it was last put.
/// </summary>
public abstract class EndGameCamera : ManagedVirtualCamera
{
    private ScreenPositionAim? framingComponent;
    private Vector2 targetCenterPoint = new(0.5f, 0.5f);

    /// <summary>Where the player is framed, in viewport fractions (y up).</summary>
    public Vector2 TargetCenterPoint => targetCenterPoint;

    public void SetPlayer(Player player)
    {
        FollowAndLookAt(player.Transform);
        framingComponent = VirtualCameraTyped.GetAim<ScreenPositionAim>();
    }

    protected override void LateUpdate()
    {
        if (MenuManager.Instance?.MenuList.endGame?.CenterScenePoint is not { } anchor || SmartCamera.Instance is not { } manager)
        {
            return;
        }

        var viewport = manager.Camera.WorldToViewportPoint(anchor.Position);
        targetCenterPoint = new Vector2(viewport.X, viewport.Y);
        if (framingComponent is not null)
        {
            // The aim counts its y from the top of the picture, the viewport from the bottom.
            framingComponent.ScreenX = viewport.X;
            framingComponent.ScreenY = 1f - viewport.Y;
        }
    }
}
