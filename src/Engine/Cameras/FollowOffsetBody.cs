using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Cameras;

/// <summary>Keeps the camera at a fixed offset from its <see cref="VirtualCamera.Follow"/> target, in world space or turned with the target.</summary>
[Serializable]
public sealed class FollowOffsetBody : CameraBody
{
    private Vector3 velocity;

    /// <summary>From the follow target to the camera, in world space, or in the target's own when <see cref="InTargetSpace"/>.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 5f, -10f);

    /// <summary>Whether the offset turns with the target, so the camera stays behind it whichever way it faces.</summary>
    public bool InTargetSpace { get; set; }

    /// <summary>Roughly the seconds the camera takes to catch up with a moved target; 0 sticks to it.</summary>
    public float Damping { get; set; }

    public override Vector3 Place(VirtualCamera camera, in CameraState state, in CameraFrame frame)
    {
        if (camera.Follow is not { } follow)
        {
            return state.Position;
        }

        var goal = follow.Position + (InTargetSpace ? Vector3.Transform(FollowOffset, follow.Rotation) : FollowOffset);
        if (!(Damping > 0f) || !frame.Continuous)
        {
            velocity = Vector3.Zero;
            return goal;
        }

        return MathX.SmoothDamp(state.Position, goal, ref velocity, Damping, frame.DeltaTime);
    }
}
