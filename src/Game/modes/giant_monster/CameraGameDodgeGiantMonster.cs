using System.Numerics;
using Fraymark.Players;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Cameras;

/// <summary>
/// The play view of the dodge-the-giant-monster mode: from behind the player, looking past it at
/// the monster, swinging round smoothly as the monster moves. Runs on the physics step, like the
/// monster it watches.
/// </summary>
public sealed class CameraGameDodgeGiantMonster : ManagedVirtualCamera
{
    public float trexPositionSmoothTime = 0.25f;

    /// <summary>Seconds the view takes to swing 180 degrees round the player, at most.</summary>
    public float playerToTrexSmoothTime = 0.1f;

    private Transform? playerTransform;
    private Transform? trexTransform;
    private Transform? targetFollow;
    private Transform? targetLook;
    private Vector3 trexPositionVelocity;
    private Vector3 trexPositionSmoothed;
    private Vector3 playerToTrex = Vector3.UnitZ;
    private Vector3 playerToTrexTarget = Vector3.UnitZ;

    /// <summary>From the player to the smoothed monster, on the ground.</summary>
    public Vector3 PlayerToTrex => playerToTrex;

    public Transform? TargetFollow => targetFollow;

    public Transform? TargetLook => targetLook;

    public void SetPlayerAndTrex(Player player, Transform trex)
    {
        DestroyTargets();
        targetFollow = new SceneObject("CameraTargetFollow").Transform;
        targetLook = new SceneObject("CameraTargetLook").Transform;
        VirtualCameraTyped.Follow = targetFollow;
        VirtualCameraTyped.LookAt = targetLook;
        playerTransform = player.Transform;
        trexTransform = trex;
        trexPositionSmoothed = trex.Position;
        playerToTrex = (trex.Position - playerTransform.Position).Flattened();
        Step(World.Time.FixedDeltaTime);
    }

    protected override void FixedUpdate() => Step(World.Time.FixedDeltaTime);

    protected override void OnDestroy() => DestroyTargets();

    private void Step(float deltaTime)
    {
        if (playerTransform is null || trexTransform is null || targetFollow is null || targetLook is null)
        {
            return;
        }

        trexPositionSmoothed = MathX.SmoothDamp(trexPositionSmoothed, trexTransform.Position, ref trexPositionVelocity, trexPositionSmoothTime, deltaTime);

        // While the monster stands on the player its direction means nothing: keep the last one.
        var playerPosition = playerTransform.Position;
        var toTrex = trexPositionSmoothed - playerPosition;
        if (toTrex.LengthSquared() > 1f)
        {
            playerToTrexTarget = toTrex.Flattened();
        }

        playerToTrex = TurnTowards(playerToTrex, playerToTrexTarget, deltaTime * 180f / playerToTrexSmoothTime);
        targetFollow.SetPositionAndRotation(playerPosition, Rotations.LookRotation(playerToTrex, Vector3.UnitY));
        targetLook.Position = playerPosition + (playerToTrex * 0.5f);
    }

    // Turns about the vertical by at most maxDegrees and takes the target's length.
    private static Vector3 TurnTowards(Vector3 current, Vector3 target, float maxDegrees)
    {
        var direction = current.Normalized();
        if (direction == Vector3.Zero)
        {
            return target;
        }

        var angle = MathX.SignedAngle(current, target, Vector3.UnitY);
        var turn = MathF.Sign(angle) * MathF.Min(MathF.Abs(angle), maxDegrees);
        return Vector3.Transform(direction, Rotations.AngleAxis(turn, Vector3.UnitY)) * target.Length();
    }

    private void DestroyTargets()
    {
        foreach (var target in (ReadOnlySpan<Transform?>)[targetFollow, targetLook])
        {
            if (target is { SceneObject.IsAlive: true })
            {
                World.Destroy(target.SceneObject);
            }
        }

        targetFollow = null;
        targetLook = null;
    }
}
