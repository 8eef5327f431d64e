using SmartKiln;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Levels;

/// <summary>
/// A headless world with a game scene to load levels into and the loop relay running. Signal
/// listeners and state machines outlive the world, so tests hand them to <see cref="AtEnd"/>.
/// </summary>
public abstract class LevelWorld : HostedWorld, IDisposable
{
    private readonly List<Action> cleanups = [];

    protected LevelWorld()
    {
        World.Scenes.Register("Game", _ => { });
        GameScene = World.Scenes.Load("Game");
        new SceneObject("loop").AddComponent<KilnLoop>();
    }

    protected Scene GameScene { get; }

    protected List<string> Log { get; } = [];

    protected void Listen<T>(Action listener)
        where T : ASignal, new()
    {
        var signal = Signals.Get<T>();
        signal.AddListener(listener);
        AtEnd(() => signal.RemoveListener(listener));
    }

    protected void AtEnd(Action cleanup) => cleanups.Add(cleanup);

    protected void LogSignal<T>()
        where T : ASignal, new() => Listen<T>(() => Log.Add(typeof(T).Name));

    // Re-implemented so the clean-ups run before the world's objects are destroyed.
    void IDisposable.Dispose()
    {
        foreach (var cleanup in cleanups)
        {
            cleanup();
        }

        Dispose();
    }
}
