using System.Numerics;
using CharacterGenerators;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.CharacterGenerator;

/// <summary>
/// A two-bone character ("Hips" and "Hips/Head") and a generator whose parts are one-cube meshes, so a
/// look is easy to read back: each part's cube sits on its own bone and wears the slot materials.
/// </summary>
public abstract class GeneratorFixture : HostedWorld
{
    protected static readonly Material Skin0 = new("skin 0", Color.FromHex("#FFE0BD"));
    protected static readonly Material Skin1 = new("skin 1", Color.FromHex("#8D5524"));
    protected static readonly Material Hair0 = new("hair 0", Color.FromHex("#2D1B0E"));
    protected static readonly Material Body0 = new("body 0", Color.FromHex("#E4572E"));
    protected static readonly Material Body1 = new("body 1", Color.FromHex("#2E86DE"));

    protected GeneratorFixture()
    {
        Character = NewCharacter();
        Hips = Character.Transform.Find("Hips")!;
        Head = Character.Transform.Find("Hips/Head")!;
        Data = new CharacterGeneratorDataDefault
        {
            material = new Material("Character"),
            heads = [Part("Head A", "Hips/Head", "Skin_1", "Hair_1"), Part("Head B", "Hips/Head", "Skin_1")],
            bodys = [Part("Body A", "Hips", "Body_1")],
            legs = [Part("Legs A", "Hips", "Body_1")],
            premiums = [Part("Knight", "Hips", "Skin_1"), Part("Robot", "Hips", "Skin_1")],
            skinMaterials = [Skin0, Skin1],
            hairMaterials = [Hair0],
            bodyMaterials = [Body0, Body1],
        };
    }

    protected SceneObject Character { get; }

    protected Transform Hips { get; }

    protected Transform Head { get; }

    protected CharacterGeneratorDataDefault Data { get; }

    /// <summary>A generator on <paramref name="character"/> (the fixture's by default), awake, so holding its own copy of the data.</summary>
    protected CharacterGenerators.CharacterGenerator AddGenerator(SceneObject? character = null)
    {
        var generator = (character ?? Character).AddComponent<CharacterGenerators.CharacterGenerator>();
        generator.CharacterGeneratorData = Data;
        Host.Step();
        return generator;
    }

    /// <summary>A root with the two bones: "Hips" 0.5 up, "Hips/Head" 0.7 above that.</summary>
    protected static SceneObject NewCharacter()
    {
        var character = new SceneObject("Character");
        var hips = new SceneObject("Hips", character.Transform).Transform;
        hips.LocalPosition = new Vector3(0f, 0.5f, 0f);
        new SceneObject("Head", hips).Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        return character;
    }

    /// <summary>Every skinned renderer under the fixture's character, in hierarchy order.</summary>
    protected List<SkinnedMeshRenderer> Renderers()
    {
        var renderers = new List<SkinnedMeshRenderer>();
        Character.GetComponentsInChildren(renderers);
        return renderers;
    }

    protected static string Seed(int a = 0, int b = 0, int c = 0, int d = 0, int e = 0, int f = 0, int g = 0, int h = 0) =>
        new CharacterGeneratorDataDefault.JsonSeed { a = a, b = b, c = c, d = d, e = e, f = f, g = g, h = h }.ToText();

    /// <summary>A cube bound to <paramref name="bonePath"/>, with one sub-mesh per slot name.</summary>
    protected static SkinnedMeshData Part(string name, string bonePath, params string[] slots)
    {
        var builder = new MeshBuilder();
        foreach (var _ in slots)
        {
            builder.BeginSubMesh();
            builder.AddMesh(Primitives.Cube(0.2f), Matrix4x4.Identity);
        }

        return new SkinnedMeshData
        {
            name = name,
            mesh = builder.ToMesh(name, [Matrix4x4.Identity]),
            materials = [.. slots.Select(slot => new Material(slot))],
            bonePaths = [bonePath],
        };
    }
}
