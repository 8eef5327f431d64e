using Tundrels.Engine.Animation;

namespace Tundrels.Content.Creatures;

/// <summary>
/// The dinosaur's rig reuses the humanoid bone names: the body is the hips, the tail the spine, the little
/// arms the arms and the legs the legs, so the engine's animator drives it like any character.
/// </summary>
internal static class DinosaurAnimatorController
{
    /// <summary>Blends standing into running, 0 to 1.</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>Plays the bite once.</summary>
    public const string EatTrigger = "Eat";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState("Move", new BlendMotion(SpeedParameter).Add(0f, new DinosaurIdleMotion()).Add(1f, new DinosaurRunMotion())));
        controller.AddState(new AnimatorState("Eat", new DinosaurEatMotion()) { Length = 1f, Next = "Move", ExitDuration = 0.2f });
        controller.AddAnyStateTransition("Eat", 0.08f, TransitionCondition.Trigger(EatTrigger));
        return controller;
    }
}

/// <summary>Standing: the tail sweeps slowly, the head sways and the little arms twitch.</summary>
internal sealed class DinosaurIdleMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 0.35f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = context.Phase * MathF.Tau;
        pose.Rotate(HumanoidBone.Spine, 3f * MathF.Sin(phase * 2f), 12f * MathF.Sin(phase), 0f);
        pose.Rotate(HumanoidBone.Head, 4f * MathF.Sin(phase * 2f + 1f), 6f * MathF.Sin(phase + 2f), 0f);
        pose.Rotate(HumanoidBone.Hips, 2f * MathF.Sin(phase * 2f), 0f, 0f);
        pose.Swing(HumanoidBone.ArmL, 15f + 10f * MathF.Sin(phase * 4f), 10f);
        pose.Swing(HumanoidBone.ArmR, 15f + 10f * MathF.Sin(phase * 4f + 1.5f), 10f);
    }
}

/// <summary>The charge: long strides, the body low and bobbing, the tail out straight behind and the head thrust forward.</summary>
internal sealed class DinosaurRunMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 1.8f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = context.Phase * MathF.Tau;
        var stride = MathF.Sin(phase);
        pose.Swing(HumanoidBone.LegL, 38f * stride, 0f);
        pose.Swing(HumanoidBone.LegR, -38f * stride, 0f);
        pose.Lift(0.25f * MathF.Abs(MathF.Cos(phase)));
        pose.Rotate(HumanoidBone.Hips, 12f, 0f, 4f * stride);
        pose.Rotate(HumanoidBone.Spine, -10f, -8f * stride, 0f);
        pose.Rotate(HumanoidBone.Head, -8f + 5f * MathF.Sin(phase * 2f), 0f, 0f);
        pose.Swing(HumanoidBone.ArmL, 40f, 15f);
        pose.Swing(HumanoidBone.ArmR, 40f, 15f);
    }
}

/// <summary>The bite: down at the ground, a snap, and the head thrown back with the catch.</summary>
internal sealed class DinosaurEatMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var down = PoseMoves.Envelope(time, 0.45f, 0.15f, 0.15f);
        var toss = PoseMoves.Envelope(time - 0.4f, 0.6f, 0.2f, 0.25f);
        pose.Rotate(HumanoidBone.Hips, 22f * down - 10f * toss, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, 30f * down - 35f * toss, 0f, 6f * toss * PoseMoves.Wave(time, 3f));
        pose.Rotate(HumanoidBone.Spine, -18f * down + 10f * toss, 0f, 0f);
        pose.Swing(HumanoidBone.LegL, -10f * down, 0f);
        pose.Swing(HumanoidBone.LegR, 12f * down, 0f);
    }
}
