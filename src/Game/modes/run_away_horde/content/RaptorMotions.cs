using Tundrels.Engine.Animation;
using Tundrels.Levels.RunAwayHordes;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>The raptor's rig reuses the humanoid bone names: body, tail (spine), head, little arms and legs.</summary>
internal static class RaptorAnimatorController
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState("Run", new RaptorRunMotion()));
        controller.AddState(new AnimatorState("Attack", new RaptorSnapMotion()) { Length = 0.6f, Next = "Run", ExitDuration = 0.15f });
        controller.AddAnyStateTransition("Attack", 0.05f, TransitionCondition.Trigger(HordeObjectVelociraptor.AttackTrigger));
        return controller;
    }
}

/// <summary>A sprint: long fast strides, body low and level, the tail out straight as a counterweight; "RunOffset" shifts the cycle.</summary>
internal sealed class RaptorRunMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 2.6f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = (context.Phase + context.Parameters.GetFloat(HordeObjectVelociraptor.RunOffset)) * MathF.Tau;
        var stride = MathF.Sin(phase);
        pose.Swing(HumanoidBone.LegL, 45f * stride, 0f);
        pose.Swing(HumanoidBone.LegR, -45f * stride, 0f);
        pose.Lift(0.12f * MathF.Abs(MathF.Cos(phase)));
        pose.Rotate(HumanoidBone.Hips, 6f * MathF.Sin(phase * 2f), 0f, 3f * stride);
        pose.Rotate(HumanoidBone.Spine, 0f, -10f * stride, 0f);
        pose.Rotate(HumanoidBone.Head, -4f * MathF.Sin(phase * 2f), 4f * stride, 0f);
        pose.Swing(HumanoidBone.ArmL, 30f, 10f);
        pose.Swing(HumanoidBone.ArmR, 30f, 10f);
    }
}

/// <summary>The snap: a lunge forward and down with the head, then back into the run.</summary>
internal sealed class RaptorSnapMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var lunge = PoseMoves.Envelope(context.Time, context.Length, 0.12f, 0.3f);
        pose.Lift(0.5f * lunge);
        pose.Rotate(HumanoidBone.Hips, 25f * lunge, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, 20f * lunge, 0f, 0f);
        pose.Rotate(HumanoidBone.Spine, -25f * lunge, 0f, 0f);
        pose.Swing(HumanoidBone.ArmL, 70f * lunge, 20f);
        pose.Swing(HumanoidBone.ArmR, 70f * lunge, 20f);
        pose.Swing(HumanoidBone.LegL, -30f * lunge, 0f);
        pose.Swing(HumanoidBone.LegR, -30f * lunge, 0f);
    }
}
