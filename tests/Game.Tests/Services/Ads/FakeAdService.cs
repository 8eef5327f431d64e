/*
 * Stands in for an ad service by recording each show, hide and debugger call as text and holding
 * the callback of a shown advert until the test ends it. Clicks and failures are raised by hand
 * with a fixed unit id and fixed error codes, so expected log lines can be written out in full.
 */
using Tundrels.LocalServices.Ads;

namespace Tundrels.Tests.Services.Ads;

/// <summary>An ad service the test drives: availability is set, a shown advert waits for <see cref="End"/>.</summary>
internal sealed class FakeAdService : IAdService
{
    /// <summary>
    /// Non-null exactly while an advert is showing; IsShowing is derived from it.
    /// </summary>
    private Action<bool>? pending;

    public event Action<AdFormat, string>? Clicked;

    public event Action<AdFormat, string, int>? LoadFailed;

    public event Action<AdFormat, string, int>? DisplayFailed;

    public float BannerHeight => 90f;

    public bool IsInterstitialAvailable { get; set; } = true;

    public bool IsRewardedVideoAvailable { get; set; } = true;

    /// <summary>Ends each advert inside its show call with this result, as a service that fails to display does.</summary>
    public bool? EndAtOnce { get; set; }

    public List<string> Calls { get; } = [];

    public bool IsShowing => pending is not null;

    public void ShowInterstitial(Action<bool> onEnd) => Show("interstitial", onEnd);

    public void ShowRewardedVideo(Action<bool> onEnd) => Show("rewarded", onEnd);

    public void ShowBanner() => Calls.Add("show banner");

    public void HideBanner() => Calls.Add("hide banner");

    public void OpenDebugger() => Calls.Add("debugger");

    public void End(bool result)
    {
        var onEnd = pending ?? throw new InvalidOperationException("No advert is showing.");
        // Cleared before the callback runs, so the callback sees no advert showing and may start
        // another without having it wiped.
        pending = null;
        onEnd(result);
    }

    public void Click(AdFormat format) => Clicked?.Invoke(format, "unit-7");

    public void FailLoad(AdFormat format) => LoadFailed?.Invoke(format, "unit-7", 3);

    public void FailDisplay(AdFormat format) => DisplayFailed?.Invoke(format, "unit-7", 5);

    private void Show(string what, Action<bool> onEnd)
    {
        Calls.Add($"show {what}");
        // Ending at once never sets the pending callback, so a later End would throw.
        if (EndAtOnce is { } result)
        {
            onEnd(result);
            return;
        }

        pending = onEnd;
    }
}
