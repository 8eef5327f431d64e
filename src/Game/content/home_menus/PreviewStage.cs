using System.Numerics;
using CharacterGenerators;
using Tundrels.Content.Characters;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.HomeMenus;

/// <summary>
/// A little stage far below the world where one character turns on a disc, filmed into a texture by a
/// camera that sees only the stage's layer: the shop's and the cash machine's windows onto a look.
/// </summary>
internal static class PreviewStage
{
    public static (CharacterGenerator Generator, RenderTexture Picture) Create(Transform parent, string name, Vector3 position, int layer, Color backdrop, CharacterGeneratorData? characters)
    {
        var stage = new SceneObject(name + " Stage", parent);
        stage.Transform.LocalPosition = position;

        var floor = new SceneObject("Floor", stage.Transform) { Layer = layer };
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        floor.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        var disc = floor.AddComponent<MeshRenderer>();
        disc.Mesh = Primitives.Cylinder(1.1f, 1f);
        disc.Material = new Material(name + " Floor", Color.White);

        var turning = new SceneObject("Turntable", stage.Transform);
        turning.AddComponent<TurnTable>();
        var character = new SceneObject("Character", turning.Transform);
        CharacterSkeleton.Build(character);
        var generator = character.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = characters;
        character.AddComponent<Animator>().Controller = HumanoidAnimatorController.Create();

        var picture = new RenderTexture(384, 512, name);
        var camera = new SceneObject(name + " Camera", stage.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 1.3f, 3.6f);
        camera.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 0.8f, 0f));
        var view = camera.AddComponent<Camera>();
        view.CullingMask = 1 << layer;
        view.ClearColor = backdrop;
        view.FieldOfView = 36f;
        view.TargetTexture = picture;
        return (generator, picture);
    }
}
