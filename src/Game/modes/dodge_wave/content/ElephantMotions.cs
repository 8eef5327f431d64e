using Tundrels.Engine.Animation;
using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The elephant's rig reuses the humanoid bone names: the body is the hips, the trunk the spine, the front
/// legs the arms and the hind legs the legs, so the engine's animator drives it like any character.
/// </summary>
internal static class ElephantAnimatorController
{
    public const string WalkState = "Walk";
    public const string AttackState = "Attack";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState(WalkState, new ElephantWalkMotion()));
        controller.AddState(new AnimatorState(AttackState, new ElephantAttackMotion()) { Length = 1.1f, Next = WalkState, ExitDuration = 0.25f });
        controller.AddAnyStateTransition(AttackState, 0.1f, TransitionCondition.Trigger(WaveObjectElephant.Attack));
        return controller;
    }
}

/// <summary>A heavy amble: legs in diagonal pairs, the body rolling, the head nodding and the trunk swaying; "WalkOffset" shifts the cycle.</summary>
internal sealed class ElephantWalkMotion : Motion
{
    private const float StridesPerSecond = 1.1f;

    public override float CycleRate(AnimatorParameters parameters) => StridesPerSecond;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = (context.Phase + context.Parameters.GetFloat(WaveObjectElephant.WalkOffset)) * MathF.Tau;
        var stride = MathF.Sin(phase);
        pose.Swing(HumanoidBone.ArmL, 22f * stride, 0f);
        pose.Swing(HumanoidBone.LegR, 22f * stride, 0f);
        pose.Swing(HumanoidBone.ArmR, -22f * stride, 0f);
        pose.Swing(HumanoidBone.LegL, -22f * stride, 0f);
        pose.Lift(0.02f * MathF.Abs(stride));
        pose.Rotate(HumanoidBone.Hips, 0f, 0f, 2.5f * stride);
        pose.Rotate(HumanoidBone.Head, 4f * MathF.Sin(phase * 2f), 3f * stride, 0f);
        pose.Rotate(HumanoidBone.Spine, 8f * MathF.Sin(phase + 1f), 14f * MathF.Sin(phase * 0.5f), 0f);
    }
}

/// <summary>The trumpet: up on the hind legs, trunk thrown high, a swipe of the head, and down again.</summary>
internal sealed class ElephantAttackMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var up = PoseMoves.Envelope(time, context.Length, 0.25f, 0.35f);
        pose.Rotate(HumanoidBone.Hips, -18f * up, 0f, 0f);
        pose.Swing(HumanoidBone.ArmL, 35f * up, 0f);
        pose.Swing(HumanoidBone.ArmR, 30f * up, 0f);
        pose.Swing(HumanoidBone.LegL, -12f * up, 0f);
        pose.Swing(HumanoidBone.LegR, -12f * up, 0f);
        pose.Rotate(HumanoidBone.Spine, -95f * up, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -12f * up, 18f * up * PoseMoves.Wave(time, 2.5f), 0f);
    }
}
