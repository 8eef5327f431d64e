/*
 * Derives the gesture from elapsed time, not phase: one envelope over the state's length scales
 * each movement, so arms, spine, head and hop grow and fade together.
 */
using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>A hello: one arm shoots up above the head and waves side to side, the body leaning away from it.</summary>
public sealed class WaveMotion : Motion
{
    public HumanoidBone Arm { get; set; } = HumanoidBone.ArmR;

    public float Raise { get; set; } = 165f;

    public float WavesPerSecond { get; set; } = 2.5f;

    public float WaveSwing { get; set; } = 20f;

    public float BodyLean { get; set; } = 8f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var shown = PoseMoves.Envelope(time, context.Length, 0.3f, 0.35f);
        var wave = PoseMoves.Wave(time, WavesPerSecond) * shown;
        var side = PoseMoves.SideOf(Arm);
        // Any Arm but ArmR makes ArmR the other one.
        var otherArm = Arm == HumanoidBone.ArmR ? HumanoidBone.ArmL : HumanoidBone.ArmR;

        // With the defaults and shown at 1, a wave of 1 gives 165 + 20 = 185 and a wave of -1
        // gives 145.
        pose.Swing(Arm, 15f * shown, Raise * shown + WaveSwing * wave);
        pose.Swing(otherArm, 0f, 10f * shown);
        pose.Rotate(HumanoidBone.Spine, -4f * shown, 0f, side * BodyLean * shown);
        pose.Rotate(HumanoidBone.Head, -8f * shown, 0f, side * 6f * wave);
        // Hops take the wave's rate, keeping both in step.
        pose.Lift(0.03f * shown * PoseMoves.Hops(time, WavesPerSecond));
    }
}
