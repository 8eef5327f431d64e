using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Animation.Procedural;

/// <summary>A character skeleton of plain objects in the standard rest pose, with an animator on its root.</summary>
internal sealed class TestRig
{
    public static readonly HumanoidBone[] AllBones = Enum.GetValues<HumanoidBone>();

    private readonly Dictionary<HumanoidBone, Transform> bones = [];

    public TestRig(HeadlessHost host, AnimatorController? controller = null, float hipsHeight = 0.55f, params HumanoidBone[] only)
    {
        Host = host;
        Root = new SceneObject("character");
        var include = only.Length == 0 ? AllBones : only;
        var hips = Add(HumanoidBone.Hips, Root.Transform, new Vector3(0f, hipsHeight, 0f), include);
        Add(HumanoidBone.LegL, hips, new Vector3(-0.15f, 0f, 0f), include);
        Add(HumanoidBone.LegR, hips, new Vector3(0.15f, 0f, 0f), include);
        var spine = Add(HumanoidBone.Spine, hips, new Vector3(0f, 0.05f, 0f), include);
        Add(HumanoidBone.Head, spine, new Vector3(0f, 0.6f, 0f), include);
        Add(HumanoidBone.ArmL, spine, new Vector3(-0.32f, 0.5f, 0f), include);
        Add(HumanoidBone.ArmR, spine, new Vector3(0.32f, 0.5f, 0f), include);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller ?? HumanoidAnimatorController.Create();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public Animator Animator { get; }

    public Transform this[HumanoidBone bone] => bones[bone];

    public bool Has(HumanoidBone bone) => bones.ContainsKey(bone);

    /// <summary>Where a hanging limb points, in the character's frame (down at rest).</summary>
    public Vector3 LimbDirection(HumanoidBone limb) =>
        Root.Transform.InverseTransformDirection(this[limb].TransformDirection(-Vector3.UnitY));

    /// <summary>How far a bone is turned from its rest rotation, in degrees.</summary>
    public float TurnOf(HumanoidBone bone) => Rotations.Angle(Quaternion.Identity, this[bone].LocalRotation);

    /// <summary>Every bound bone's local position and rotation, to compare poses.</summary>
    public (Vector3, Quaternion)[] Snapshot() =>
        [.. bones.Values.Select(bone => (bone.LocalPosition, bone.LocalRotation))];

    /// <summary>Runs until the animator is in the state; false if it never got there.</summary>
    public bool RunUntilState(string state, float maxSeconds = 2f) =>
        Host.RunUntil(() => Animator.CurrentStateName == state, (int)(maxSeconds / Host.FrameDeltaTime));

    private Transform Add(HumanoidBone bone, Transform parent, Vector3 position, HumanoidBone[] include)
    {
        if (!include.Contains(bone))
        {
            return parent;
        }

        var obj = new SceneObject(bone.ToString(), parent);
        obj.Transform.LocalPosition = position;
        bones[bone] = obj.Transform;
        return obj.Transform;
    }
}
