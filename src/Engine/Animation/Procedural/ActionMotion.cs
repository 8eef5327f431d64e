using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// A crouch and swing, as when striking with a tool: wind up with the arm high and the body turned, strike
/// down hard into a crouch, then recover over what is left of the state's length. Held, it stays on the strike.
/// </summary>
public sealed class ActionMotion : Motion
{
    public HumanoidBone Arm { get; set; } = HumanoidBone.ArmR;

    /// <summary>Stay on the strike instead of recovering, for as long as the state lasts.</summary>
    public bool Hold { get; set; }

    public float WindUpTime { get; set; } = 0.14f;

    public float StrikeTime { get; set; } = 0.28f;

    public float CrouchDepth { get; set; } = 0.12f;

    public override void Sample(MotionContext context, Pose pose)
    {
        var time = context.Time;
        var windUp = PoseMoves.Progress(time, 0f, WindUpTime, Ease.OutQuad);
        var strike = PoseMoves.Progress(time, WindUpTime, StrikeTime, Ease.InQuad);
        var recover = Hold ? 0f : PoseMoves.Progress(time, StrikeTime, MathF.Max(StrikeTime, context.Length), Ease.OutBack);

        // Each channel goes rest, wound up, struck, and back to rest.
        float Key(float wound, float struck) =>
            MathX.LerpUnclamped(MathX.LerpUnclamped(MathX.LerpUnclamped(0f, wound, windUp), struck, strike), 0f, recover);

        var side = PoseMoves.SideOf(Arm);
        pose.Crouch(Key(CrouchDepth * 0.4f, CrouchDepth));
        pose.Rotate(HumanoidBone.Spine, Key(-10f, 28f), side * Key(18f, -22f), 0f);
        pose.Rotate(HumanoidBone.Head, Key(6f, -18f), 0f, 0f);
        pose.Swing(Arm, Key(150f, -25f), Key(10f, 5f));
        pose.Swing(Arm == HumanoidBone.ArmR ? HumanoidBone.ArmL : HumanoidBone.ArmR, Key(-20f, 30f), Key(15f, 10f));
    }
}
