using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Struck down: a jolt that throws the arms up, then a fall backwards that lands with a bounce, limbs
/// flopping out and the head lolling. The last pose is the body lying on its back.
/// </summary>
public sealed class FallMotion : Motion
{
    public float JoltTime { get; set; } = 0.25f;

    public float FallTime { get; set; } = 0.8f;

    /// <summary>How far the body tips back; 90 lies flat.</summary>
    public float Tip { get; set; } = 84f;

    /// <summary>Where the hips end up, from standing: down to the ground and back behind the feet.</summary>
    public Vector3 HipsDrop { get; set; } = new(0f, -0.3f, -0.28f);

    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var jolt = MathF.Sin(Math.Clamp(time / JoltTime, 0f, 1f) * MathF.PI);
        var fallen = PoseMoves.Progress(time, 0.1f, 0.1f + FallTime, Ease.OutBounce);

        // The limbs trail the body and settle last.
        var limp = PoseMoves.Progress(time, 0.2f, 0.3f + FallTime, Ease.OutElastic);

        pose.Move(HumanoidBone.Hips, HipsDrop * fallen);
        pose.Rotate(HumanoidBone.Hips, -Tip * fallen, 0f, 0f);
        pose.Rotate(HumanoidBone.Spine, -12f * jolt - 6f * fallen, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -25f * jolt + 12f * limp, 0f, 14f * limp);
        pose.Swing(HumanoidBone.ArmL, 30f * jolt + 25f * limp, 60f * jolt + 75f * limp);
        pose.Swing(HumanoidBone.ArmR, 30f * jolt + 20f * limp, 60f * jolt + 65f * limp);
        pose.Swing(HumanoidBone.LegL, 12f * limp, 14f * limp);
        pose.Swing(HumanoidBone.LegR, 6f * limp, 10f * limp);
    }
}
