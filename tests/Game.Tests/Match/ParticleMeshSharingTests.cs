using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Match;

/// <summary>
/// The render world keeps particle meshes per particle shape for minutes. A level that built its particle
/// shapes anew at each load added a shape, and its meshes, every match: memory grew over a long run.
/// </summary>
public sealed class ParticleMeshSharingTests
{
    public static TheoryData<string> Levels() => new(LevelCatalog.LevelIds(AssetDatabase.Default));

    [Theory]
    [MemberData(nameof(Levels))]
    public void ASecondMatchDrawsItsParticlesWithTheShapesOfTheFirst(string levelName)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-shapes-").FullName;
        try
        {
            using var game = new BootedGame(dataDirectory, seed: 4, world =>
            {
                LaunchOptions.Autoplay = true;
                LaunchOptions.LevelId = levelName;
            });
            var first = ShapesOfMatch(game, 0);
            var second = ShapesOfMatch(game, 1);

            Assert.NotEmpty(first);
            var built = second.Where(shape => !first.Contains(shape)).Select(shape => shape.Name).ToList();
            Assert.True(built.Count == 0, $"{levelName} built these particle shapes again: {string.Join(", ", built)}");
        }
        finally
        {
            ScratchDirectory.Delete(dataDirectory);
        }
    }

    /// <summary>The shapes of every particle system in the world, looked at every second while match <paramref name="level"/> plays.</summary>
    private static HashSet<Mesh> ShapesOfMatch(BootedGame game, int level)
    {
        var progress = game.Game.PlayerProgress;
        var shapes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        Assert.True(game.Host.RunUntil(() => progress.Level == level && InPlay, 60 * 60 * 3), $"Match {level + 1} never reached play.");
        for (var seconds = 0; progress.Level == level; seconds++)
        {
            Assert.True(seconds < 60 * 5, $"Match {level + 1} never ended.");
            if (InPlay)
            {
                Collect(game, shapes);
            }

            game.Host.RunFrames(60);
        }

        return shapes;
    }

    private static bool InPlay => LevelSceneBase.Instance?.StateMachine?.State == LevelSceneBase.States.Play;

    private static void Collect(BootedGame game, HashSet<Mesh> shapes)
    {
        var systems = new List<ParticleSystem>();
        game.World.FindObjectsOfType(systems, includeInactive: true);
        foreach (var system in systems)
        {
            shapes.Add(system.ParticleMesh);
        }
    }
}
