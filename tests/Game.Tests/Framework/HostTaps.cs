using Tundrels.Engine;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Framework;

internal static class HostTaps
{
    /// <summary>Taps the middle of an interface element on screen.</summary>
    public static void Tap(this HeadlessHost host, Component target, int fingerId = 0) =>
        host.Tap(RectTransform.Of(target.SceneObject).ScreenRect.Center, fingerId);
}
