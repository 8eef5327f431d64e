using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// A humanoid pose as offsets from the rig's rest pose: per bone a rotation applied after the rest local
/// rotation, and a move added to the rest local position (in metres of a rig whose hips stand 0.55 high).
/// </summary>
[Serializable]
public sealed class Pose
{
    public static readonly int BoneCount = Enum.GetValues<HumanoidBone>().Length;

    private readonly Quaternion[] rotations = new Quaternion[BoneCount];
    private readonly Vector3[] moves = new Vector3[BoneCount];

    public Pose() => Reset();

    public Quaternion RotationOf(HumanoidBone bone) => rotations[(int)bone];

    public Vector3 MoveOf(HumanoidBone bone) => moves[(int)bone];

    /// <summary>Back to the rest pose.</summary>
    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        Array.Clear(moves);
    }

    /// <summary>Turns the bone further by Euler degrees about its own rest axes (z, then x, then y).</summary>
    public void Rotate(HumanoidBone bone, float x, float y, float z) =>
        rotations[(int)bone] = Quaternion.Normalize(rotations[(int)bone] * Rotations.Euler(x, y, z));

    public void Move(HumanoidBone bone, Vector3 offset) => moves[(int)bone] += offset;

    public void CopyFrom(Pose other)
    {
        other.rotations.CopyTo(rotations, 0);
        other.moves.CopyTo(moves, 0);
    }

    /// <summary>Sets this pose between two others: rotations slerped, moves lerped.</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        for (var i = 0; i < BoneCount; i++)
        {
            rotations[i] = Quaternion.Slerp(from.rotations[i], to.rotations[i], t);
            moves[i] = Vector3.Lerp(from.moves[i], to.moves[i], t);
        }
    }
}
