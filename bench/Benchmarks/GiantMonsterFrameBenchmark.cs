using BenchmarkDotNet.Attributes;
using SmartGame.Games;
using SmartGame.Levels;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine.Hosting;
using Tundrels.Levels;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Match;

namespace Tundrels.Benchmarks;

/// <summary>
/// One frame of a real jungle match with ten participants, the monster cycling through its aim, charge
/// and rest: the whole game's frame, opponents' trees, avoidance, animation and effects included. So that
/// every frame measured is one of play, the monster is made to hunt on a layer nobody stands on: it
/// aims, sweeps its danger zone and charges as ever, but never catches anyone and the match never ends.
/// What is still allocated comes with the starts of things (an aim's delayed effect, an opponent's path
/// request), not with the frames between.
/// </summary>
[MemoryDiagnoser]
public class GiantMonsterFrameBenchmark
{
    private const int StepsPerIteration = 1000;
    private const int UnusedLayer = 13;

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-bench-").FullName;
    private HeadlessHost? host;

    private HeadlessHost Host => host ?? throw new InvalidOperationException("The benchmark was not set up.");

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 3);
        host.World.DataDirectory = dataDirectory;
        LaunchOptions.Autoplay = true;
        LaunchOptions.NoAds = true;
        GameScenes.Register(host.World.Scenes);
        AutoLoad.Run(host.World);
        host.World.Scenes.Load(GameScenes.Boot);
        var game = Game.Instance!;
        game.SetLevelProgression(new LevelProgression
        {
            DefaultLevel = new LevelDataDefault { Id = "giant_monster_jungle", SceneName = "GiantMonsterJungle", NumberOfPlayer = 10, Title = "Jungle", TitleShort = "Jungle" },
        });

        // No pick-ups: each one dropped is a new object, which is the match's doing, not the monster's.
        game.Setting.collectibleSpawnFirstRange = new Utils.Range(float.MaxValue, float.MaxValue);
        game.Setting.collectibleSpawnEveryRange = new Utils.Range(float.MaxValue, float.MaxValue);
        var playerLayer = game.Setting.layerTriggerPlayer;
        RunUntil(() => MatchContext.Of(host.World).Level is not null);
        game.Setting.layerTriggerPlayer = UnusedLayer;
        RunUntil(() => MatchContext.Of(host.World).Level?.StateMachine?.State == LevelSceneBase.States.Play);
        game.Setting.layerTriggerPlayer = playerLayer;
        var level = MatchContext.Of(host.World).LevelAs<LevelDodgeGiantMonster>()!;
        level.playTimeMax = float.MaxValue;

        // Long enough for every state of the cycle to have been met, and the code to have settled.
        RunUntil(() => level.GiantMonster!.SearchCount > 5);
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(StepsPerIteration)]
    public void Step() => Host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Host.World.DestroyImmediate(root);
            }
        }

        Directory.Delete(dataDirectory, recursive: true);
    }

    private void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 60 * 120)
            {
                throw new InvalidOperationException("The jungle match never got going.");
            }

            Host.Step();
        }
    }
}
