namespace Tundrels.Engine.Animation;

/// <summary>A cheer: both arms thrown up and pumping, small hops with the legs tucked, face to the sky.</summary>
public sealed class CheerMotion : Motion
{
    public float ArmsUp { get; set; } = 160f;

    public float Pump { get; set; } = 18f;

    public float HopsPerSecond { get; set; } = 2.5f;

    public float HopHeight { get; set; } = 0.09f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var shown = PoseMoves.Envelope(time, context.Length, 0.2f, 0.3f);
        var hop = PoseMoves.Hops(time, HopsPerSecond) * shown;

        // The arms pump at the top of each hop.
        var arms = ArmsUp * shown - Pump * (1f - hop) * shown;
        pose.Swing(HumanoidBone.ArmL, 10f * shown, arms);
        pose.Swing(HumanoidBone.ArmR, 10f * shown, arms);
        pose.Lift(HopHeight * hop);
        pose.Swing(HumanoidBone.LegL, 15f * hop, 5f * hop);
        pose.Swing(HumanoidBone.LegR, 15f * hop, 5f * hop);
        pose.Rotate(HumanoidBone.Spine, -8f * shown, 0f, 0f);
        pose.Rotate(HumanoidBone.Head, -14f * shown, 0f, 0f);
    }
}
