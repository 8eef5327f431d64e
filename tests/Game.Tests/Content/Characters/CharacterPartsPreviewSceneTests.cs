/*
 * Loads the character parts preview scene as the game would and checks that its twelve characters
 * are complete, each with pieces that have a material.
 */
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Content.Characters;
using Tundrels.Engine.Rendering;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Content.Characters;

public sealed class CharacterPartsPreviewSceneTests : HostedWorld
{
    [Fact]
    public void TheShopWindowShowsTwelveCharactersWithEveryPieceDrawn()
    {
        // The scene has to be registered before it can be loaded by name, and the frames
        // afterwards give it time to build its characters.
        GameScenes.Register(World.Scenes);
        AutoLoad.Run(World);
        World.Scenes.Load(CharacterPartsPreviewScene.Name);
        Host.RunFrames(3);

        // Holds the root objects of characters, not renderers: a root counts as a character when
        // the skeleton's head path is found below it, which leaves out the scene's other roots.
        var renderers = World.Scenes.LoadedScenes
            .SelectMany(scene => scene.RootObjects)
            .Where(root => root.Transform.Find(CharacterSkeleton.Head) is not null)
            .ToList();
        Assert.Equal(12, renderers.Count);
        var pieces = new List<MeshRenderer>();
        foreach (var character in renderers)
        {
            character.GetComponentsInChildren(pieces);
            Assert.NotEmpty(pieces);
            Assert.All(pieces, piece => Assert.NotNull(piece.Material));
        }
    }
}
