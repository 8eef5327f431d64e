using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>Standing and breathing: the chest rises, the head bobs a beat behind, the arms sway.</summary>
public sealed class IdleMotion : Motion
{
    public float BreathsPerSecond { get; set; } = 0.45f;

    public float ChestRise { get; set; } = 0.015f;

    public float ChestTilt { get; set; } = 2.5f;

    public float HeadNod { get; set; } = 3f;

    public float ArmSway { get; set; } = 4f;

    public override float CycleRate(AnimatorParameters parameters) => BreathsPerSecond;

    public override void Sample(MotionContext context, Pose pose)
    {
        var angle = context.Phase * MathF.Tau;
        var breath = MathF.Sin(angle);

        // Lagging behind the chest makes the head read as resting on it rather than bolted on.
        var lag = MathF.Sin(angle - 0.8f);

        pose.Move(HumanoidBone.Spine, new Vector3(0f, ChestRise * breath, 0f));
        pose.Rotate(HumanoidBone.Spine, -ChestTilt * breath, 0f, 0f);
        pose.Move(HumanoidBone.Head, new Vector3(0f, ChestRise * 0.5f * lag, 0f));
        pose.Rotate(HumanoidBone.Head, HeadNod * lag, 0f, 0f);
        pose.Swing(HumanoidBone.ArmL, ArmSway * 0.5f * lag, ArmSway * (1f + breath));
        pose.Swing(HumanoidBone.ArmR, ArmSway * 0.5f * lag, ArmSway * (1f + breath));
    }
}
