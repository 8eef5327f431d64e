using Tundrels.Engine.Animation;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The truck's rig reuses the humanoid bone names: the body is the hips, the front wheels the arms and
/// the rear wheels the legs. It drives, drifts round while it aims, and rears up on its back wheels to attack.
/// </summary>
internal static class MonsterTruckAnimatorController
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState("Drive", new TruckDriveMotion()));
        controller.AddState(new AnimatorState("Drift", new TruckDriftMotion()));
        controller.AddState(new AnimatorState("Wheelie", new TruckWheelieMotion()) { Length = 0.9f, Next = "Drive", ExitDuration = 0.2f });
        controller.AddTransition("Drive", "Drift", 0.2f, TransitionCondition.IsTrue(MonsterTruckVisual.DriftParameter));
        controller.AddTransition("Drift", "Drive", 0.2f, TransitionCondition.IsFalse(MonsterTruckVisual.DriftParameter));
        controller.AddAnyStateTransition("Wheelie", 0.1f, TransitionCondition.Trigger(MonsterTruckVisual.AttackTrigger));
        return controller;
    }

    /// <summary>Turns all four wheels a share of a revolution.</summary>
    public static void Spin(Pose pose, float revolutions, float steer)
    {
        var angle = revolutions * 360f;
        pose.Rotate(HumanoidBone.ArmL, angle, steer, 0f);
        pose.Rotate(HumanoidBone.ArmR, angle, steer, 0f);
        pose.Rotate(HumanoidBone.LegL, angle, 0f, 0f);
        pose.Rotate(HumanoidBone.LegR, angle, 0f, 0f);
    }
}

/// <summary>Rolling: the wheels turn with the speed and the body bounces on them, rumbling even at rest.</summary>
internal sealed class TruckDriveMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 0.15f + (1.4f * parameters.GetFloat(GiantMonsterVisual.SpeedParameter));

    public override void Sample(MotionContext context, Pose pose)
    {
        MonsterTruckAnimatorController.Spin(pose, context.Phase, 0f);
        var speed = context.Parameters.GetFloat(GiantMonsterVisual.SpeedParameter);
        var bounce = MathF.Abs(MathF.Sin(context.Phase * MathF.Tau * 2f));
        pose.Lift((0.03f + (0.3f * speed)) * bounce);
        pose.Rotate(HumanoidBone.Hips, (-4f * speed) + (1.5f * PoseMoves.Wave(context.Time, 7f)), 0f, 1.5f * PoseMoves.Wave(context.Time, 5f));
    }
}

/// <summary>Sliding round to aim: wheels spinning hard and turned in, the body rolled onto its outer side.</summary>
internal sealed class TruckDriftMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 2.2f;

    public override void Sample(MotionContext context, Pose pose)
    {
        MonsterTruckAnimatorController.Spin(pose, context.Phase, 28f);
        pose.Lift(0.08f * MathF.Abs(MathF.Sin(context.Phase * MathF.Tau * 3f)));
        pose.Rotate(HumanoidBone.Hips, 0f, -12f, 9f + (2f * PoseMoves.Wave(context.Time, 6f)));
    }
}

/// <summary>The attack: up on the back wheels, front wheels spinning in the air, and down again.</summary>
internal sealed class TruckWheelieMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 2.5f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var up = PoseMoves.Envelope(context.Time, context.Length, 0.3f, 0.3f);
        MonsterTruckAnimatorController.Spin(pose, context.Phase, 0f);
        pose.Lift(0.9f * up);
        pose.Rotate(HumanoidBone.Hips, -24f * up, 0f, 0f);
    }
}
