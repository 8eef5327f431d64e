using Tundrels.Engine;
using Tundrels.Engine.Hosting;

namespace Tundrels.Tests.Framework;

/// <summary>
/// A headless world that destroys everything in it when the test ends, so its objects' disable and
/// destroy hooks (saves, closing files) run within the test that made them.
/// </summary>
public abstract class HostedWorld : IDisposable
{
    protected HostedWorld() => Host = new HeadlessHost(seed: 1);

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    public void Dispose()
    {
        World.MakeCurrent();
        foreach (var scene in World.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                World.DestroyImmediate(root);
            }
        }

        GC.SuppressFinalize(this);
    }
}
