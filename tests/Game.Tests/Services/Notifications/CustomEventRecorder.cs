using MiraboltSDK;

namespace Tundrels.Tests.Services.Notifications;

/// <summary>An analytics adapter that keeps the custom event names it is given.</summary>
internal sealed class CustomEventRecorder : IAnalyticsAdapter
{
    public List<string> Names { get; } = [];

    public void ApplicationInstalled()
    {
    }

    public void ApplicationSession()
    {
    }

    public void CustomEvent(string name) => Names.Add(name);

    public void CustomEvent(string name, float value) => Names.Add(name);

    public ILevel GetLevel(int levelNumber) => throw new NotSupportedException();
}
