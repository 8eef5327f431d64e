using Tundrels.Engine.Animation;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The shark's rig reuses the humanoid bone names: the body is the hips, the tail the spine, the head the
/// head and the side fins the arms.
/// </summary>
internal static class SharkAnimatorController
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        controller.AddState(new AnimatorState("Swim", new BlendMotion(GiantMonsterVisual.SpeedParameter).Add(0f, new SharkSwimMotion(0.6f, 14f)).Add(1f, new SharkSwimMotion(2.2f, 26f))));
        controller.AddState(new AnimatorState("Eat", new SharkEatMotion()) { Length = 1f, Next = "Swim", ExitDuration = 0.25f });
        controller.AddAnyStateTransition("Eat", 0.08f, TransitionCondition.Trigger(EatingMonsterVisual.EatTrigger));
        return controller;
    }
}

/// <summary>The tail beats side to side, the body answering it, the fins steady; faster and wider at speed.</summary>
internal sealed class SharkSwimMotion(float beatsPerSecond, float tailSwing) : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => beatsPerSecond;

    public override void Sample(MotionContext context, Pose pose)
    {
        var beat = MathF.Sin(context.Phase * MathF.Tau);
        pose.Rotate(HumanoidBone.Spine, 0f, tailSwing * beat, 0f);
        pose.Rotate(HumanoidBone.Hips, 0f, -0.25f * tailSwing * beat, 2f * beat);
        pose.Rotate(HumanoidBone.Head, 0f, 0.15f * tailSwing * beat, 0f);
        pose.Rotate(HumanoidBone.ArmL, 0f, 0f, -6f * beat);
        pose.Rotate(HumanoidBone.ArmR, 0f, 0f, -6f * beat);
    }
}

/// <summary>The lunge: up out of the water nose first, jaws wide, a thrash, and back down in a splash.</summary>
internal sealed class SharkEatMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var up = PoseMoves.Envelope(time, context.Length, 0.2f, 0.35f);
        pose.Lift(0.9f * up);
        pose.Rotate(HumanoidBone.Hips, -28f * up, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -12f * up, 10f * up * PoseMoves.Wave(time, 3f), 0f);
        pose.Rotate(HumanoidBone.Spine, 20f * up, 25f * up * PoseMoves.Wave(time, 2.5f), 0f);
        pose.Rotate(HumanoidBone.ArmL, 0f, 0f, -25f * up);
        pose.Rotate(HumanoidBone.ArmR, 0f, 0f, 25f * up);
    }
}
