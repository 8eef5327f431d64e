using Tundrels.Engine.Animation;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The dragon's rig reuses the humanoid bone names: the body is the hips, the tail the spine, the neck and
/// head the head, the wings the arms and the hind legs the legs.
/// </summary>
internal static class DragonAnimatorController
{
    public const string BreatheTrigger = "Breathe";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState("Perch", new DragonPerchMotion()));
        controller.AddState(new AnimatorState("Breathe", new DragonBreatheMotion()) { Length = 1.2f, Next = "Perch", ExitDuration = 0.3f });
        controller.AddAnyStateTransition("Breathe", 0.15f, TransitionCondition.Trigger(BreatheTrigger));
        return controller;
    }
}

/// <summary>Perched: slow wing beats, the body rising and settling with them, the tail swaying.</summary>
internal sealed class DragonPerchMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 0.55f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = context.Phase * MathF.Tau;
        var beat = MathF.Sin(phase);
        pose.Rotate(HumanoidBone.ArmL, 0f, 0f, 28f * beat);
        pose.Rotate(HumanoidBone.ArmR, 0f, 0f, -28f * beat);
        pose.Lift(0.12f * beat);
        pose.Rotate(HumanoidBone.Spine, 4f * MathF.Sin(phase * 2f), 14f * MathF.Sin(phase * 0.5f), 0f);
        pose.Rotate(HumanoidBone.Head, 5f * MathF.Sin(phase + 1f), 0f, 0f);
    }
}

/// <summary>The breath: rearing back, then the neck thrust down and forward with the wings flung wide.</summary>
internal sealed class DragonBreatheMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var rear = PoseMoves.Envelope(time, 0.35f, 0.12f, 0.2f);
        var thrust = PoseMoves.Envelope(time - 0.25f, context.Length - 0.25f, 0.15f, 0.3f);
        pose.Rotate(HumanoidBone.Hips, -12f * rear + 6f * thrust, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -20f * rear + 18f * thrust, 0f, 0f);
        pose.Rotate(HumanoidBone.ArmL, 0f, -10f * thrust, 45f * thrust + 20f * rear);
        pose.Rotate(HumanoidBone.ArmR, 0f, 10f * thrust, -45f * thrust - 20f * rear);
    }
}
