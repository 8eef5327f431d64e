/*
 * Times building the draw list when every character's bones have moved since the last frame.
 * BuildCharacter makes a skeleton with Bone, builds four coloured parts on it with Part, and has
 * the combiner merge them into one skinned mesh under the owner. Bone also records each bone in a
 * list shared by all characters, and Frame turns that whole list before it builds the draw list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Benchmarks;

/// <summary>
/// Building one frame of 30 merged characters (about 600 vertices and 8 bones each) whose bones move a
/// little every frame, so every character is skinned on the CPU.
/// </summary>
[MemoryDiagnoser]
public class SkinnedCharactersBenchmark
{
    public const int CharacterCount = 30;

    private readonly FrameDrawList drawList = new();
    private readonly List<Transform> bones = [];
    private World world = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        world.Screen.SetSize(540, 960);
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 8f, -25f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent<Camera>();

        var material = new Material("characters");
        for (var i = 0; i < CharacterCount; i++)
        {
            // Six to a row, three units apart: character 14 is in column 2 of row 2, at x = -1.5
            // and z = 6.
            BuildCharacter(new Vector3((i % 6 * 3f) - 7.5f, 0f, i / 6 * 3f), material);
        }

        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        for (var i = 0; i < bones.Count; i++)
        {
            // The bone's index shifts the phase, so bones swing out of step, up to 20 either way,
            // and a full swing takes about 63 frames. Children also inherit their parents' turns.
            bones[i].LocalRotation = Rotations.Euler(MathF.Sin((frame * 0.1f) + i) * 20f, 0f, 0f);
        }

        // The world is not ticked, so the figure holds the bone writes and the frame building but
        // no component updates.
        world.Rendering.BuildFrame(drawList);
    }

    private void BuildCharacter(Vector3 position, Material material)
    {
        var owner = new SceneObject("character");
        owner.Transform.Position = position;
        // Positions are relative to the parent and add up: hips at 1, spine at 1.3, chest at 1.7
        // and head at 2.2 above the owner. Parents must be made before their children.
        var hips = Bone("hips", owner.Transform, new Vector3(0f, 1f, 0f));
        var spine = Bone("spine", hips, new Vector3(0f, 0.3f, 0f));
        var chest = Bone("chest", spine, new Vector3(0f, 0.4f, 0f));
        var head = Bone("head", chest, new Vector3(0f, 0.5f, 0f));
        var armLeft = Bone("arm L", chest, new Vector3(-0.4f, 0.2f, 0f));
        var armRight = Bone("arm R", chest, new Vector3(0.4f, 0.2f, 0f));
        var legLeft = Bone("leg L", hips, new Vector3(-0.15f, -0.1f, 0f));
        var legRight = Bone("leg R", hips, new Vector3(0.15f, -0.1f, 0f));

        var limb = Primitives.Capsule(0.1f, 0.7f, 8);
        var leg = Primitives.Capsule(0.12f, 0.9f, 10);
        var end = Primitives.Cube(0.15f);
        SkinnedMeshRenderer[] parts =
        [
            Part(owner, "head", new Color(0.95f, 0.8f, 0.7f), (head, Primitives.Sphere(0.3f, 12, 8), Vector3.Zero)),
            Part(
                owner,
                "body",
                new Color(0.2f, 0.4f, 0.9f),
                (hips, Primitives.Cube(0.4f), Vector3.Zero),
                (spine, Primitives.Capsule(0.25f, 0.8f, 12), new Vector3(0f, 0.2f, 0f)),
                (chest, Primitives.Cube(0.5f), Vector3.Zero)),
            Part(
                owner,
                "arms",
                new Color(0.95f, 0.8f, 0.7f),
                (armLeft, limb, new Vector3(0f, -0.35f, 0f)),
                (armRight, limb, new Vector3(0f, -0.35f, 0f)),
                (armLeft, end, new Vector3(0f, -0.75f, 0f)),
                (armRight, end, new Vector3(0f, -0.75f, 0f))),
            Part(
                owner,
                "legs",
                new Color(0.3f, 0.3f, 0.3f),
                (legLeft, leg, new Vector3(0f, -0.45f, 0f)),
                (legRight, leg, new Vector3(0f, -0.45f, 0f)),
                (legLeft, end, new Vector3(0f, -0.95f, 0.05f)),
                (legRight, end, new Vector3(0f, -0.95f, 0.05f))),
        ];

        SkinnedMeshCombiner.Combine(parts, owner, material, "body mesh");
    }

    private Transform Bone(string name, Transform parent, Vector3 at)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = at;
        // Without this entry Frame would leave the bone still.
        bones.Add(bone);
        return bone;
    }

    /// <summary>A part whose pieces are built in their bone's own space, so every bind pose is the identity.</summary>
    private static SkinnedMeshRenderer Part(SceneObject owner, string name, Color color, params (Transform Bone, Mesh Shape, Vector3 Offset)[] pieces)
    {
        var builder = new MeshBuilder();
        var partBones = new List<Transform>();
        foreach (var (bone, shape, offset) in pieces)
        {
            // Pieces on the same bone share one entry. The arms list left, right, left, right,
            // which gives indices 0, 1, 0, 1 and only two bones.
            var index = partBones.IndexOf(bone);
            if (index < 0)
            {
                index = partBones.Count;
                partBones.Add(bone);
            }

            // Set before the mesh is added, since it says which bone the added vertices follow.
            builder.CurrentBone = index;
            builder.AddMesh(shape, Matrix4x4.CreateTranslation(offset));
        }

        var part = new SceneObject(name, owner.Transform).AddComponent<SkinnedMeshRenderer>();
        part.SharedMesh = builder.ToMesh(name);
        // Must keep the order in which the indices were given out, or the vertices would follow
        // the wrong bones.
        part.Bones = [.. partBones];
        part.Materials.Add(new Material(name, color));
        return part;
    }
}
