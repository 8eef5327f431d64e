using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Content.Characters;

/// <summary>
/// The bones every character part hangs on. The animator turns them by these paths and the parts are
/// modelled around these pivots, so names and rest positions are fixed.
/// </summary>
public static class CharacterSkeleton
{
    public const string Hips = "Hips";
    public const string LegL = "Hips/LegL";
    public const string LegR = "Hips/LegR";
    public const string Spine = "Hips/Spine";
    public const string Head = "Hips/Spine/Head";
    public const string ArmL = "Hips/Spine/ArmL";
    public const string ArmR = "Hips/Spine/ArmR";

    /// <summary>Every bone, parents before children, with its position relative to its parent.</summary>
    public static IReadOnlyList<(string Path, Vector3 LocalPosition)> Bones { get; } =
    [
        (Hips, new Vector3(0f, 0.55f, 0f)),
        (LegL, new Vector3(-0.15f, 0f, 0f)),
        (LegR, new Vector3(0.15f, 0f, 0f)),
        (Spine, new Vector3(0f, 0.05f, 0f)),
        (Head, new Vector3(0f, 0.6f, 0f)),
        (ArmL, new Vector3(-0.32f, 0.5f, 0f)),
        (ArmR, new Vector3(0.32f, 0.5f, 0f)),
    ];

    /// <summary>The bone's pivot in the character's rest pose, relative to the root.</summary>
    public static Vector3 RestPosition(string path)
    {
        var position = Vector3.Zero;
        foreach (var (bone, local) in Bones)
        {
            if (path == bone || path.StartsWith(bone + "/", StringComparison.Ordinal))
            {
                position += local;
            }
        }

        return position;
    }

    /// <summary>Creates the bones under <paramref name="root"/> (the character's root at its feet) and returns them by path.</summary>
    public static IReadOnlyDictionary<string, Transform> Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var (path, local) in Bones)
        {
            var slash = path.LastIndexOf('/');
            var parent = slash < 0 ? root.Transform : bones[path[..slash]];
            var name = path[(slash + 1)..];

            // A template root needs template bones: the two kinds cannot share a hierarchy.
            var bone = root.IsTemplate ? SceneObject.CreateTemplate(name, parent) : new SceneObject(name, parent);
            bone.Transform.LocalPosition = local;
            bones.Add(path, bone.Transform);
        }

        return bones;
    }
}
