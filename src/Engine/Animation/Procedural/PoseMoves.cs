using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>Body-language building blocks the humanoid motions share, in the rig's own directions.</summary>
public static class PoseMoves
{
    // Hips height of the reference rig: the legs are this long.
    private const float LegLength = 0.55f;

    /// <summary>-1 for the left limbs (on -x), +1 for the right ones, 0 for the trunk.</summary>
    public static float SideOf(HumanoidBone bone) => bone switch
    {
        HumanoidBone.ArmL or HumanoidBone.LegL => -1f,
        HumanoidBone.ArmR or HumanoidBone.LegR => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Swings a hanging limb: <paramref name="forward"/> degrees towards +z (negative swings it back) and
    /// <paramref name="outward"/> degrees away from the body; 180 outward points it straight up.
    /// </summary>
    public static void Swing(this Pose pose, HumanoidBone limb, float forward, float outward) =>
        pose.Rotate(limb, -forward, 0f, SideOf(limb) * outward);

    /// <summary>Lowers the hips by <paramref name="depth"/> and splays the rigid legs just enough to keep the feet on the ground.</summary>
    public static void Crouch(this Pose pose, float depth)
    {
        if (depth <= 0f)
        {
            return;
        }

        var splay = MathF.Acos(Math.Clamp(1f - depth / LegLength, -1f, 1f)) * MathX.Rad2Deg;
        pose.Move(HumanoidBone.Hips, new Vector3(0f, -depth, 0f));
        pose.Swing(HumanoidBone.LegL, 0f, splay);
        pose.Swing(HumanoidBone.LegR, 0f, splay);
    }

    /// <summary>Lifts the whole body off the ground by <paramref name="height"/>.</summary>
    public static void Lift(this Pose pose, float height) => pose.Move(HumanoidBone.Hips, new Vector3(0f, height, 0f));

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, eased in between.</summary>
    public static float Progress(float time, float start, float end, Ease ease) =>
        Easing.Evaluate(ease, end > start ? (time - start) / (end - start) : time >= end ? 1f : 0f);

    /// <summary>
    /// How much of a one-shot's gesture shows: eases in over <paramref name="attack"/> seconds and out over
    /// the last <paramref name="release"/> seconds of <paramref name="length"/>.
    /// </summary>
    public static float Envelope(float time, float length, float attack, float release) =>
        Progress(time, 0f, attack, Ease.OutBack) * (1f - Progress(time, length - release, length, Ease.InOutQuad));

    /// <summary>A sine of the given frequency, in -1..1.</summary>
    public static float Wave(float time, float cyclesPerSecond, float offset = 0f) =>
        MathF.Sin((time * cyclesPerSecond + offset) * MathF.Tau);

    /// <summary>Repeating hops of the given frequency: 0 on the ground, 1 at the top of each.</summary>
    public static float Hops(float time, float hopsPerSecond) => MathF.Abs(MathF.Sin(time * hopsPerSecond * MathF.PI));
}
