using System.Numerics;
using Tundrels.Content;
using Tundrels.Content.Navigation;
using Tundrels.Engine;
using Tundrels.Engine.Hosting;

namespace Tundrels.Tests.Content;

public sealed class NavigationSceneTests
{
    [Fact]
    public void TheWalkersKeepCrossingTheArenaWithoutPilingUpAndRepeatForASeed()
    {
        var first = Run(seed: 4, out var travelled);
        var again = Run(seed: 4, out _);

        Assert.Equal(first, again);
        Assert.True(travelled.Average() > 15f, $"The walkers went {travelled.Average():0.0} on average in 20 s.");
        Assert.True(travelled.Min() > 3f, $"A walker went only {travelled.Min():0.0} in 20 s.");
    }

    private static List<Vector3> Run(int seed, out List<float> travelled)
    {
        var host = new HeadlessHost(seed);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(NavigationScene.Name);
        host.Step();
        host.Step();
        var walkers = new List<ShowcaseWalker>();
        host.World.FindObjectsOfType(walkers);
        var last = walkers.Select(w => w.Transform.Position).ToList();
        travelled = [.. walkers.Select(_ => 0f)];
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            host.Step();
            for (var i = 0; i < walkers.Count; i++)
            {
                travelled[i] += Vector3.Distance(last[i], walkers[i].Transform.Position);
                last[i] = walkers[i].Transform.Position;
            }
        }

        return last;
    }
}
