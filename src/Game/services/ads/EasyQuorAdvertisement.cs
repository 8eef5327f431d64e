using MiraboltTools.Menus.Utils;
using MiraboltTools.TouchInput;
using SmartKiln;
using SmartKiln.DesignPatterns;
using Tundrels.Engine.Scheduling;
using Tundrels.LocalServices.Ads;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>
/// The one gateway through which the game asks for adverts: it keeps the banner up, follows
/// availability, enforces the cool-down between adverts (wall-clock seconds, so it runs on while the
/// game is in the background), shows idle interstitials when nobody touches the screen, reports every
/// advert event and covers the game while an advert plays. A request that cannot be served calls back
/// at once, so a caller's flow always goes on.
/// </summary>
public sealed partial class EasyQuorAdvertisement : Singleton<EasyQuorAdvertisement>
{
    public const string Undefined = "Undefined";

    /// <summary>Minimum wall-clock seconds between the end of one advert and the next interstitial.</summary>
    public static int showAdsEvery = 30;
    public static bool autoAdsEnable = true;

    /// <summary>Seconds of game time without a touch before an idle interstitial.</summary>
    public static int autoAdsEvery = 30;

    public bool showBannerAtStart = true;
    public float showBannerAtStartDelay = 5f;
    public float showBannerRetryEvery = 15f;
    public float showBannerRetryMax = float.PositiveInfinity;
    public bool sendEvent = true;
    public LoadingAdsBackground? loadingAdsBackground;
    public bool debugEnableLog = true;
    public bool debugShowDebugger = true;
    public bool debugNoAds;

    private bool unpromptedAdsEnabled = true;
    private bool started;
    private float appliedBannerHeight;
    private bool isBannerDisplayed;
    private bool bIsBannerDisplayed;
    private bool isInterstitialAvailable;
    private bool isRewardedVideoAvailable;
    private long lastAdsAt;
    private bool autoAds;
    private string autoAdsPlacement = "undefined";
    private float autoAdsLastInteraction;
    private bool autoAdsDisplayed;

    // The interstitial or rewarded video on screen; one at a time.
    private AdRequest? showing;
    private IAdService? subscribed;
    private TouchManager? touchManager;
    private RoutineHandle bannerLoop;
    private int bannerRetries;

    public event Action? OnBannerDisplayed;

    public event Action? OnBannerNotDisplayed;

    public event Action? OnInterstitialAvailable;

    public event Action? OnInterstitialNotAvailable;

    public event Action? OnInterstitialShow;

    public event Action? OnInterstitialHide;

    public event Action? OnRewardedVideoAvailable;

    public event Action? OnRewardedVideoNotAvailable;

    public event Action? OnRewardedShow;

    public event Action? OnRewardedHide;

    /// <summary>The ad service; set before the gateway starts.</summary>
    public IAdService? Service { get; set; }

    public IAdsClock Clock { get; set; } = SystemAdsClock.Instance;

    public IAdsReporter Reporter { get; set; } = AnalyticsAdsReporter.Instance;

    public bool IsBannerDisplayed => isBannerDisplayed;

    public bool IsInterstitialAvailable => isInterstitialAvailable;

    public bool IsRewardedVideoAvailable => isRewardedVideoAvailable;

    /// <summary>Suppresses every advert (the app's --no-ads); switching it on takes a shown banner down.</summary>
    public bool DebugNoAds
    {
        get => debugNoAds;
        set
        {
            if (value)
            {
                HideBanner();
            }

            debugNoAds = value;
        }
    }

    /// <summary>
    /// Banners and interstitials, which the player never asks for; rewarded videos are the
    /// player's own choice and stay. Switching off takes a shown banner down.
    /// </summary>
    public bool UnpromptedAdsEnabled
    {
        get => unpromptedAdsEnabled;
        set
        {
            if (!value)
            {
                HideBanner();
            }

            unpromptedAdsEnabled = value;
            if (value && started && showBannerAtStart)
            {
                if (bannerLoop.IsRunning)
                {
                    ShowBanner(false);
                }
                else
                {
                    StartBannerLoop();
                }
            }
        }
    }

    private IAdService Ads => Service ?? throw new InvalidOperationException($"{nameof(EasyQuorAdvertisement)} needs its {nameof(Service)} set before it starts.");

    /// <summary>Now, UTC, in Unix seconds.</summary>
    public long AdsTime() => Clock.UnixSeconds;

    /// <summary>Allows or stops idle interstitials on the current screen; allowing them restarts the idle timer.</summary>
    public void SetAutoAds(bool value, string placement)
    {
        autoAds = value;
        autoAdsPlacement = placement;
        if (value)
        {
            autoAdsLastInteraction = SmartTime.Current;
        }
    }

    public void ShowBanner(bool force)
    {
        // Judged on the requested state: it is applied a frame later, and a second request before then is no new banner.
        if (debugNoAds || !unpromptedAdsEnabled || (bIsBannerDisplayed && !force))
        {
            return;
        }

        Write("[Banner] Show");
        if (!force)
        {
            Report(AdFormat.Banner, "Show", placement: null);
        }

        Ads.ShowBanner();
        bIsBannerDisplayed = true;
    }

    public void HideBanner()
    {
        if (debugNoAds || !bIsBannerDisplayed)
        {
            return;
        }

        Write("[Banner] Hide");
        Report(AdFormat.Banner, "Hide", placement: null);
        Ads.HideBanner();
        bIsBannerDisplayed = false;
    }

    protected override void Start()
    {
        var ads = Ads;
        loadingAdsBackground ??= GetComponentInChildren<LoadingAdsBackground>(includeInactive: true);
        if (TouchInputHandler.INSTANCE is not null)
        {
            touchManager = TouchInputHandler.TOUCH_MANAGER;
            touchManager.OnTouchDown += OnFingerDown;
        }

        lastAdsAt = AdsTime();
        ads.Clicked += OnClicked;
        ads.LoadFailed += OnLoadFailed;
        ads.DisplayFailed += OnDisplayFailed;
        subscribed = ads;
        if (debugShowDebugger)
        {
            ads.OpenDebugger();
        }

        started = true;
        if (showBannerAtStart)
        {
            this.Delay(showBannerAtStartDelay, StartBannerLoop, unscaled: true);
        }
    }

    protected override void Update()
    {
        ApplyBanner();
        Poll(Ads.IsInterstitialAvailable, ref isInterstitialAvailable, AdFormat.Interstitial, OnInterstitialAvailable, OnInterstitialNotAvailable);
        Poll(Ads.IsRewardedVideoAvailable, ref isRewardedVideoAvailable, AdFormat.Rewarded, OnRewardedVideoAvailable, OnRewardedVideoNotAvailable);
        ShowIdleInterstitial();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The safe area's banner height is shared by every screen; a gateway that goes takes its banner with it.
        if (appliedBannerHeight != 0f)
        {
            SafeArea.AdsHeightChanged(0f);
        }

        if (touchManager is not null)
        {
            touchManager.OnTouchDown -= OnFingerDown;
        }

        if (subscribed is not null)
        {
            subscribed.Clicked -= OnClicked;
            subscribed.LoadFailed -= OnLoadFailed;
            subscribed.DisplayFailed -= OnDisplayFailed;
        }
    }

    private void StartBannerLoop()
    {
        ShowBanner(false);
        bannerLoop = this.Repeat(showBannerRetryEvery, RetryBanner, unscaled: true);
    }

    private void RetryBanner()
    {
        bannerRetries++;
        if (bannerRetries > showBannerRetryMax)
        {
            bannerLoop.Cancel();
            return;
        }

        ShowBanner(true);
    }

    private void ApplyBanner()
    {
        // The banner's height follows the window's, so the safe area is told again after a resize.
        var height = bIsBannerDisplayed ? Ads.BannerHeight : 0f;
        if (height != appliedBannerHeight)
        {
            appliedBannerHeight = height;
            SafeArea.AdsHeightChanged(height);
        }

        if (bIsBannerDisplayed == isBannerDisplayed)
        {
            return;
        }

        isBannerDisplayed = bIsBannerDisplayed;
        Write(isBannerDisplayed ? "[Banner] Shown" : "[Banner] Hidden");
        (isBannerDisplayed ? OnBannerDisplayed : OnBannerNotDisplayed)?.Invoke();
    }

    private void Poll(bool available, ref bool known, AdFormat format, Action? onAvailable, Action? onNotAvailable)
    {
        if (available == known)
        {
            return;
        }

        known = available;
        Write(available ? $"[{format}] Available" : $"[{format}] Not Available");
        (available ? onAvailable : onNotAvailable)?.Invoke();
    }

    private void ShowIdleInterstitial()
    {
        if (!autoAdsEnable || !autoAds || autoAdsDisplayed || showing is not null || !isInterstitialAvailable
            || SmartTime.Current <= autoAdsLastInteraction + autoAdsEvery || IsCoolingDown())
        {
            return;
        }

        // A press under way belongs to what it began on; the advert waits until the finger is up.
        if (World.Input.TouchCount > 0)
        {
            autoAdsLastInteraction = SmartTime.Current;
            return;
        }

        autoAdsDisplayed = true;
        ShowInterstitial(true, autoAdsPlacement, () =>
        {
            autoAdsDisplayed = false;
            autoAdsLastInteraction = SmartTime.Current;
        });
    }

    private bool IsCoolingDown() => lastAdsAt + showAdsEvery >= AdsTime();

    private void OnFingerDown(FingerTouch finger) => autoAdsLastInteraction = SmartTime.Current;
}
