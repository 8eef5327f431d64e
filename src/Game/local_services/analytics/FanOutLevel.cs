/*
 * Lets a caller treat several adapters' level handles as one ILevel, as Analytics.GetLevel does.
 * The array is fixed at construction, so a handle taken before Analytics.Initialize stays empty
 * and its calls do nothing.
 */
namespace MiraboltSDK;

/// <summary>A level handle that passes each call on to the adapters' handles, in adapter order.</summary>
internal sealed class FanOutLevel(ILevel[] levels) : ILevel
{
    public void ProgressionStart() => Each(level => level.ProgressionStart());

    public void ProgressionComplete() => Each(level => level.ProgressionComplete());

    public void ProgressionFailed() => Each(level => level.ProgressionFailed());

    public void PostTime() => Each(level => level.PostTime());

    public void Score(int score) => Each(level => level.Score(score));

    public void Progression(float percentage) => Each(level => level.Progression(percentage));

    public void EarnMoney(int earnedValue, int totalValue) => Each(level => level.EarnMoney(earnedValue, totalValue));

    public void Reset() => Each(level => level.Reset());

    public void Skip() => Each(level => level.Skip());

    public void CustomEvent(string eventName) => Each(level => level.CustomEvent(eventName));

    public void CustomEvent(string eventName, float eventValue) => Each(level => level.CustomEvent(eventName, eventValue));

    /// <summary>
    /// Runs the call on the caller's thread, one handle after another. An exception from one handle
    /// leaves the loop, so the handles after it miss that call.
    /// </summary>
    private void Each(Action<ILevel> call)
    {
        foreach (var level in levels)
        {
            call(level);
        }
    }
}
