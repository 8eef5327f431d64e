namespace MiraboltSDK;

/// <summary>One outside service behind the publisher's analytics manager (attribution or analytics).</summary>
public interface IAnalyticsAdapter
{
    void ApplicationInstalled();

    void ApplicationSession();

    void CustomEvent(string name);

    void CustomEvent(string name, float value);

    ILevel GetLevel(int levelNumber);
}
