/*
 * Drives the townsfolk's poses through two states: Move, which blends standing and fleeing by
 * speed, and Killed, which flails. The Character's parameter names link the controller to the
 * gameplay code. Standing and fleeing are posed from the cycle phase, flailing from elapsed time.
 */
using Tundrels.Engine.Animation;
using Tundrels.Levels.BonusMonsters;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>The townsfolk's rig uses the humanoid bone names, so the engine's animator poses them like any character.</summary>
internal static class TownsfolkAnimatorController
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        // Speed 0 is the pure stand and 1 the pure flee, with a mix of both poses in between.
        controller.AddState(new AnimatorState("Move", new BlendMotion(Character.SpeedParameter).Add(0f, new TownsfolkStandMotion()).Add(1f, new TownsfolkFleeMotion())));
        controller.AddState(new AnimatorState("Killed", new TownsfolkFlailMotion()) { Length = 2f });
        // The trigger works from any state with a short 0.05 fade, and no transition leads back
        // out of Killed.
        controller.AddAnyStateTransition("Killed", 0.05f, TransitionCondition.Trigger(Character.KilledTrigger));
        return controller;
    }
}

/// <summary>Caught standing: a nervous bob.</summary>
internal sealed class TownsfolkStandMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 1.5f;

    public override void Sample(MotionContext context, Pose pose)
    {
        // The phase counts in whole cycles; multiplying by tau turns it into radians for the sine.
        var phase = context.Phase * MathF.Tau;
        pose.Lift(0.03f * MathF.Sin(phase));
        pose.Swing(HumanoidBone.ArmL, 10f, 12f);
        pose.Swing(HumanoidBone.ArmR, 10f, 12f);
    }
}

/// <summary>Running for their life with both arms waving over the head and a look back over the shoulder.</summary>
internal sealed class TownsfolkFleeMotion : Motion
{
    public override float CycleRate(AnimatorParameters parameters) => 2.4f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var phase = context.Phase * MathF.Tau;
        var stride = MathF.Sin(phase);
        pose.Swing(HumanoidBone.LegL, 50f * stride, 0f);
        pose.Swing(HumanoidBone.LegR, -50f * stride, 0f);
        // The body rises twice per cycle: highest at phase 0 and 0.5, when the legs pass each
        // other, and lowest at 0.25 and 0.75, when they are furthest apart.
        pose.Lift(0.15f * MathF.Abs(MathF.Cos(phase)));
        pose.Rotate(HumanoidBone.Hips, 8f, 6f * stride, 0f);
        pose.Rotate(HumanoidBone.Spine, 4f, -8f * stride, 0f);
        // Half the angle makes the look back slower than the stride: from phase 0 to 1 the head
        // turns out to 35 degrees at the midpoint and returns.
        pose.Rotate(HumanoidBone.Head, -6f, 35f * MathF.Sin(phase * 0.5f), 0f);
        pose.Swing(HumanoidBone.ArmL, 160f + (20f * MathF.Sin(phase * 2f)), 25f + (15f * stride));
        pose.Swing(HumanoidBone.ArmR, 160f - (20f * MathF.Sin(phase * 2f)), 25f - (15f * stride));
    }
}

/// <summary>Caught: arms and legs kicking every which way.</summary>
internal sealed class TownsfolkFlailMotion : Motion
{
    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        // One wave moves all the limbs, with opposite signs left and right: at a kick of 1 the
        // left arm is at 170 and the right at 70.
        var kick = PoseMoves.Wave(time, 7f);
        pose.Swing(HumanoidBone.LegL, 40f * kick, 10f);
        pose.Swing(HumanoidBone.LegR, -40f * kick, 10f);
        pose.Swing(HumanoidBone.ArmL, 120f + (50f * kick), 40f);
        pose.Swing(HumanoidBone.ArmR, 120f - (50f * kick), 40f);
        pose.Rotate(HumanoidBone.Head, 20f * kick, 0f, 0f);
    }
}
