using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>A victory dance that loops: crouch, spring high with arms up in a V and legs tucked, land, again.</summary>
public sealed class VictoryMotion : Motion
{
    public float JumpsPerSecond { get; set; } = 1.35f;

    /// <summary>The share of each jump spent crouched on the ground.</summary>
    public float CrouchShare { get; set; } = 0.3f;

    public float CrouchDepth { get; set; } = 0.08f;

    public float JumpHeight { get; set; } = 0.28f;

    public float ArmsUp { get; set; } = 145f;

    public override float CycleRate(AnimatorParameters parameters) => JumpsPerSecond;

    public override void Sample(MotionContext context, Pose pose)
    {
        var shown = PoseMoves.Progress(context.Time, 0f, 0.2f, Ease.OutBack);
        var phase = context.Phase;
        var crouch = phase < CrouchShare ? MathF.Sin(phase / CrouchShare * MathF.PI) : 0f;
        var flight = MathX.InverseLerp(CrouchShare, 1f, phase);
        var air = phase < CrouchShare ? 0f : 4f * flight * (1f - flight);

        pose.Crouch(CrouchDepth * crouch);
        pose.Lift(JumpHeight * air);

        // Arms dip with the crouch and fling up into the jump.
        var arms = (ArmsUp - 40f * crouch + 15f * air) * shown;
        pose.Swing(HumanoidBone.ArmL, 10f * shown, arms);
        pose.Swing(HumanoidBone.ArmR, 10f * shown, arms);
        pose.Swing(HumanoidBone.LegL, 25f * air, 8f * air);
        pose.Swing(HumanoidBone.LegR, 25f * air, 8f * air);
        pose.Rotate(HumanoidBone.Spine, 18f * crouch - 10f * air, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -12f * shown - 6f * air, 0f, 0f);
    }
}
