/*
 * Checks which world World.Current names while a tick runs and after it returns. A probe component
 * in the ticked world acts from its Update hook, either reading the current world, making the
 * other one current, or reading from a worker thread. The cases starting with "after" read only
 * once Tick has returned.
 */
namespace Tundrels.Engine.Tests.Core;

/// <summary>Which world counts as current inside a tick, where the engine answers from the ticking thread.</summary>
public sealed class CurrentWorldTests
{
    [Theory]
    [InlineData("during the tick", "ticked")]
    [InlineData("another made current during the tick", "other")]
    [InlineData("a worker started during the tick", "ticked")]
    [InlineData("after the tick", "ticked")]
    [InlineData("after another was made current during the tick", "other")]
    public void TheCurrentWorldIsTheOneTheFlowLastMadeCurrent(string when, string expected)
    {
        var ticked = new World(seed: 1);
        var other = new World(seed: 2);
        var names = new Dictionary<World, string> { [ticked] = "ticked", [other] = "other" };
        World? seen = null;
        // Creating a world makes it current, so without this call the probe would be built in the
        // other world and the tick would not reach it.
        ticked.MakeCurrent();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            switch (when)
            {
                case "during the tick":
                    seen = World.Current;
                    break;
                case "a worker started during the tick":
                    var worker = new Thread(() => seen = World.CurrentOrNull);
                    worker.Start();
                    // Joining inside the hook ensures the worker has written its answer before the
                    // tick goes on and the assertion reads it.
                    worker.Join();
                    break;
                case "another made current during the tick":
                    other.MakeCurrent();
                    seen = World.Current;
                    break;
                case "after another was made current during the tick":
                    other.MakeCurrent();
                    break;
            }
        };

        ticked.Tick(1f / 60f);
        if (when.StartsWith("after", StringComparison.Ordinal))
        {
            seen = World.Current;
        }

        Assert.Equal(expected, seen is null ? "none" : names[seen]);
    }

    private sealed class Probe : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
