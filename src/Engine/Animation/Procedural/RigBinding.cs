using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// The bones found below an animator and their rest pose, recorded when first bound. Poses are written as
/// offsets from that rest pose, so slightly different proportions animate alike.
/// </summary>
// Serializable so a copied character binds its own bones (the copier maps them) instead of the original's.
[Serializable]
internal sealed class RigBinding
{
    // The hips height the motions' moves are measured against; taller or shorter rigs scale them.
    private const float ReferenceHipsHeight = 0.55f;

    private static readonly Dictionary<string, HumanoidBone> BonesByName =
        Enum.GetValues<HumanoidBone>().ToDictionary(bone => bone.ToString());

    private readonly Transform?[] bones = new Transform?[Pose.BoneCount];
    private readonly Vector3[] restPositions = new Vector3[Pose.BoneCount];
    private readonly Quaternion[] restRotations = new Quaternion[Pose.BoneCount];
    private float moveScale = 1f;

    public bool IsBound { get; private set; }

    public Transform? this[HumanoidBone bone] => bones[(int)bone];

    public Quaternion RestRotationOf(HumanoidBone bone) => restRotations[(int)bone];

    /// <summary>
    /// Finds each bone by name, breadth first below <paramref name="root"/> (not the root itself). A bone
    /// bound before keeps the rest pose it had then, since by now it stands in an animated pose.
    /// </summary>
    public void Bind(Transform root)
    {
        var previous = (Transform?[])bones.Clone();
        Array.Clear(bones);
        var queue = new Queue<Transform>(root.Children);
        while (queue.Count > 0)
        {
            var candidate = queue.Dequeue();
            if (BonesByName.TryGetValue(candidate.SceneObject.Name, out var bone) && bones[(int)bone] is null)
            {
                bones[(int)bone] = candidate;
                if (previous[(int)bone] != candidate)
                {
                    restPositions[(int)bone] = candidate.LocalPosition;
                    restRotations[(int)bone] = candidate.LocalRotation;
                }
            }

            foreach (var child in candidate.Children)
            {
                queue.Enqueue(child);
            }
        }

        var hipsHeight = restPositions[(int)HumanoidBone.Hips].Y;
        moveScale = bones[(int)HumanoidBone.Hips] is not null && hipsHeight > 0f ? hipsHeight / ReferenceHipsHeight : 1f;
        IsBound = true;
    }

    public void Apply(Pose pose)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = (HumanoidBone)i;
            bones[i]?.SetLocalPositionAndRotation(
                restPositions[i] + pose.MoveOf(bone) * moveScale,
                restRotations[i] * pose.RotationOf(bone));
        }
    }
}
