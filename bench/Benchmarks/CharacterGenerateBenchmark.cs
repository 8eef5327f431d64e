using BenchmarkDotNet.Attributes;
using CharacterGenerators;
using Tundrels.Content;
using Tundrels.Content.Characters;
using Tundrels.Engine;
using Tundrels.Engine.Assets;

namespace Tundrels.Benchmarks;

/// <summary>
/// One look from its seed to its merged mesh with the authored parts: the parts are built, the frame
/// after merges them, then the look is taken down again for the next round.
/// </summary>
[MemoryDiagnoser]
public class CharacterGenerateBenchmark
{
    private World world = null!;
    private CharacterGenerator generator = null!;
    private string[] seeds = [];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        var data = AssetDatabase.Default.Load<CharacterGeneratorContent>(CharacterGeneratorContent.AssetName).Build();
        seeds = [.. Enumerable.Range(0, 64).Select(i => data.GenerateSeed(i % 4 == 0))];
        var root = new SceneObject("Character");
        CharacterSkeleton.Build(root);
        generator = root.AddComponent<CharacterGenerator>();
        generator.CharacterGeneratorData = data;
        world.Tick(1f / 60f);
    }

    [Benchmark]
    public void GenerateOne()
    {
        generator.Generate(seeds[next++ % seeds.Length], null);
        world.Tick(1f / 60f);
        generator.Ungenerate();
        world.Tick(1f / 60f);
    }
}
