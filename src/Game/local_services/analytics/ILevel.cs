/*
 * Progression calls already bound to a level number, so none takes one; FanOutLevel relays them to
 * several handles and JsonLinesAnalyticsAdapter's handle writes them down.
 */
namespace MiraboltSDK;

/// <summary>The publisher's progression calls for one level number.</summary>
public interface ILevel
{
    void ProgressionStart();

    void ProgressionComplete();

    void ProgressionFailed();

    void PostTime();

    void Score(int score);

    void Progression(float percentage);

    void EarnMoney(int earnedValue, int totalValue);

    void Reset();

    void Skip();

    void CustomEvent(string eventName);

    void CustomEvent(string eventName, float eventValue);
}
