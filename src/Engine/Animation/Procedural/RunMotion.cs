using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// A run cycle driven by a speed parameter (1 = full run): legs and arms swing in opposition, the hips bounce
/// at each stride and twist against the shoulders, the body leans into the run. Tempo and swing grow with speed.
/// </summary>
public sealed class RunMotion(string speedParameter) : Motion
{
    public string SpeedParameter { get; } = speedParameter;

    /// <summary>Stride cycles per second at full run; short legs take quick steps.</summary>
    public float StridesPerSecond { get; set; } = 2.6f;

    /// <summary>The share of the full-run tempo kept at the slowest jog.</summary>
    public float SlowestTempo { get; set; } = 0.55f;

    /// <summary>The share of the full-run swing kept at the slowest jog.</summary>
    public float SlowestReach { get; set; } = 0.35f;

    /// <summary>Speeds beyond this do not swing the limbs any further.</summary>
    public float MaxEffort { get; set; } = 1.4f;

    public float LegSwing { get; set; } = 55f;

    public float ArmSwing { get; set; } = 50f;

    public float ArmsOut { get; set; } = 12f;

    public float Bounce { get; set; } = 0.07f;

    public float Lean { get; set; } = 14f;

    public float HipTwist { get; set; } = 8f;

    public float ShoulderTwist { get; set; } = 10f;

    public override float CycleRate(AnimatorParameters parameters) =>
        StridesPerSecond * Share(Effort(parameters), SlowestTempo);

    public override void Sample(MotionContext context, Pose pose)
    {
        var reach = Share(Effort(context.Parameters), SlowestReach);
        var stride = MathF.Sin(context.Phase * MathF.Tau);

        // Highest with the legs spread, lowest as they pass under the body, twice a cycle.
        pose.Lift(Bounce * reach * MathF.Abs(stride));
        pose.Rotate(HumanoidBone.Hips, 0f, HipTwist * reach * stride, 0f);
        pose.Swing(HumanoidBone.LegL, LegSwing * reach * stride, 0f);
        pose.Swing(HumanoidBone.LegR, -LegSwing * reach * stride, 0f);

        pose.Rotate(HumanoidBone.Spine, Lean * reach, -(HipTwist + ShoulderTwist) * reach * stride, 0f);
        pose.Swing(HumanoidBone.ArmL, -ArmSwing * reach * stride, ArmsOut * reach);
        pose.Swing(HumanoidBone.ArmR, ArmSwing * reach * stride, ArmsOut * reach);

        // The head keeps facing the way the body runs.
        pose.Rotate(HumanoidBone.Head, -Lean * reach * 0.6f, ShoulderTwist * reach * stride, 0f);
    }

    private float Effort(AnimatorParameters parameters) => Math.Clamp(parameters.GetFloat(SpeedParameter), 0f, MaxEffort);

    private static float Share(float effort, float slowest) => MathX.LerpUnclamped(slowest, 1f, effort);
}
