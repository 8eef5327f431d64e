/*
 * Loads the navigation scene in a headless host and judges its walkers by how they move. One test
 * runs the same seed twice for 20 seconds and compares final positions and distance walked; the
 * other steers the player's walker by key or stick for 30 frames and checks its direction. Loaded
 * prepares the host for both, and Walkers collects the components to measure.
 */
using System.Numerics;
using Tundrels.Content;
using Tundrels.Content.Navigation;
using Tundrels.Engine;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Input;

namespace Tundrels.Tests.Content;

public sealed class NavigationSceneTests
{
    [Fact]
    public void TheWalkersKeepCrossingTheArenaWithoutPilingUpAndRepeatForASeed()
    {
        var first = Run(seed: 4, out var travelled);
        var again = Run(seed: 4, out _);

        // The final positions must match exactly, walker by walker, with no tolerance.
        Assert.Equal(first, again);
        Assert.True(travelled.Average() > 15f, $"The walkers went {travelled.Average():0.0} on average in 20 s.");
        Assert.True(travelled.Min() > 3f, $"A walker went only {travelled.Min():0.0} in 20 s.");
    }

    /// <summary>
    /// A row holds a key, the stick's x and y, and the expected direction on the ground. An empty
    /// key leaves the keyboard alone, and the last row expects the walker to stay put.
    /// </summary>
    [Theory]
    [InlineData("D", 0f, 0f, 1f, 0f)]
    [InlineData("W", 0f, 0f, 0f, 1f)]
    [InlineData("", -1f, 0f, -1f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void YourWalkerGoesWhereTheKeysOrTheStickPoint(string key, float stickX, float stickY, float expectedX, float expectedZ)
    {
        var host = Loaded(seed: 2);
        var you = Walkers(host).Single(w => w.SteeredByPlayer);
        var from = you.Transform.Position;
        if (key.Length > 0)
        {
            host.World.Input.SetKey(Enum.Parse<Key>(key), isDown: true);
        }

        host.World.Input.SetLeftStick(new Vector2(stickX, stickY));
        host.RunFrames(30);

        var moved = (you.Transform.Position - from) with { Y = 0f };
        var expected = new Vector3(expectedX, 0f, expectedZ);
        if (expected == Vector3.Zero)
        {
            Assert.True(moved.Length() < 0.05f, $"Left alone, your walker moved by {moved}.");
        }
        else
        {
            // The expected direction has length 1, so the dot product is the distance covered
            // along it. A move of (2, 0, 0.5) is 2.06 long and needs more than 1.86 along x; its 2
            // passes. The length check stops a tiny drift from counting.
            Assert.True(Vector3.Dot(moved, expected) > 0.9f * moved.Length() && moved.Length() > 0.5f, $"Your walker moved by {moved}.");
        }
    }

    private static HeadlessHost Loaded(int seed)
    {
        var host = new HeadlessHost(seed);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(NavigationScene.Name);
        host.Step();
        host.Step();
        return host;
    }

    private static List<ShowcaseWalker> Walkers(HeadlessHost host)
    {
        var walkers = new List<ShowcaseWalker>();
        host.World.FindObjectsOfType(walkers);
        return walkers;
    }

    private static List<Vector3> Run(int seed, out List<float> travelled)
    {
        var host = Loaded(seed);
        var walkers = Walkers(host).Where(w => !w.SteeredByPlayer).ToList();
        var last = walkers.Select(w => w.Transform.Position).ToList();
        travelled = [.. walkers.Select(_ => 0f)];
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            host.Step();
            for (var i = 0; i < walkers.Count; i++)
            {
                // Distance is summed frame by frame, so going 3 units out and 3 back counts as 6,
                // and only a walker that is really stuck stays low.
                travelled[i] += Vector3.Distance(last[i], walkers[i].Transform.Position);
                last[i] = walkers[i].Transform.Position;
            }
        }

        return last;
    }
}
