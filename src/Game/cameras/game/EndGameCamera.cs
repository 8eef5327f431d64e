using System.Numerics;
using Fraymark.Players;
using MiraboltTools.Menus;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Cameras;

/// <summary>
/// The end-of-match view: keeps the player on the spot of the picture that the end-game screen
/// leaves free, read each frame from the screen's centre anchor, and stands back far enough that
/// the whole figure, feet to the top of the head, fills <see cref="figureShare"/> of the picture's
/// height, between the title above and the reward below. The authored offset gives only the angle.
/// Without the screen or its anchor the aim stays where it was last put.
/// </summary>
public abstract class EndGameCamera : ManagedVirtualCamera
{
    /// <summary>Used when the player's look has no name anchor to measure by, in world units.</summary>
    public const float DefaultFigureHeight = 2f;

    /// <summary>How much of the picture's height the figure takes.</summary>
    public float figureShare = 0.3f;

    private ScreenPositionAim? framingComponent;
    private FollowOffsetBody? body;
    private Vector3 offsetDirection = -Vector3.UnitZ;
    private Vector2 targetCenterPoint = new(0.5f, 0.5f);
    private float figureHeight = DefaultFigureHeight;
    private Vector3? fixedDirection;
    private float distanceScale = 1f;

    /// <summary>Where the player is framed, in viewport fractions (y up).</summary>
    public Vector2 TargetCenterPoint => targetCenterPoint;

    /// <summary>Feet to the top of the head, taken while the player stood at the start.</summary>
    public float FigureHeight => figureHeight;

    protected Player? Player { get; private set; }

    public void SetPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Player = player;
        FollowAndLookAt(player.Transform);
        framingComponent = VirtualCameraTyped.GetAim<ScreenPositionAim>();
        body = VirtualCameraTyped.GetBody<FollowOffsetBody>();
        if (body is not null && body.FollowOffset.LengthSquared() > 1e-6f)
        {
            offsetDirection = Vector3.Normalize(body.FollowOffset);
        }

        // The name floats just over the head, so its height is the figure's.
        if (player.PlayerVisual?.FloatingNameTransform is { } name)
        {
            figureHeight = MathF.Max(0.5f, name.Position.Y - player.Transform.Position.Y);
        }
    }

    /// <summary>
    /// From now on frames the player from <paramref name="direction"/> in world space, whichever way it faces, and
    /// <paramref name="farther"/> times as far back: for an end where more than the figure must be seen.
    /// </summary>
    public void FrameFrom(Vector3 direction, float farther = 1f)
    {
        fixedDirection = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : null;
        distanceScale = MathF.Max(0f, farther);
    }

    /// <summary>The camera's direction from the player's feet, a unit vector; by default the authored one.</summary>
    protected virtual Vector3 OffsetDirection(Vector3 authored) => authored;

    protected override void LateUpdate()
    {
        if (body is not null)
        {
            var halfHeight = MathF.Tan(VirtualCameraTyped.FieldOfView * 0.5f * MathX.Deg2Rad);
            var distance = figureHeight / (figureShare * 2f * halfHeight);
            body.FollowOffset = (fixedDirection ?? OffsetDirection(offsetDirection)) * (distance * distanceScale);
        }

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
