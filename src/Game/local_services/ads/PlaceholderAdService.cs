using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.UI;

namespace Tundrels.LocalServices.Ads;

/// <summary>
/// Our local ad service: clearly labelled placeholder adverts drawn in the window, on a canvas of
/// their own above everything else. Each format loads after <see cref="PlaceholderAdSettings.loadSeconds"/>,
/// fills with the configured chance (a miss is reported and retried) and is used up when shown.
/// </summary>
public sealed class PlaceholderAdService : Component, IAdService
{
    /// <summary>Reported when a load brings no advert.</summary>
    public const int NoFillError = 204;

    /// <summary>Reported when a show is asked with nothing loaded or another advert on screen.</summary>
    public const int NotReadyError = 1;

    private const int SortOrder = 1000;

    private readonly AdSlot banner = new(AdFormat.Banner);
    private readonly AdSlot interstitial = new(AdFormat.Interstitial);
    private readonly AdSlot rewarded = new(AdFormat.Rewarded);
    private Canvas? canvas;
    private RectTransform? bannerView;
    private bool bannerWanted;

    public event Action<AdFormat, string>? Clicked;

    public event Action<AdFormat, string, int>? LoadFailed;

    public event Action<AdFormat, string, int>? DisplayFailed;

    /// <summary>Read every frame, so availability and fill can change while running.</summary>
    public PlaceholderAdSettings Settings { get; set; } = new();

    /// <summary>The full-screen advert on screen, if any.</summary>
    public PlaceholderAdView? Showing { get; private set; }

    public bool IsBannerVisible => bannerView is { SceneObject.ActiveSelf: true };

    public float BannerHeight => MathF.Floor(MathF.Min(Settings.bannerHeight, Settings.bannerMaxHeightShare * World.Screen.Height));

    public bool IsInterstitialAvailable => interstitial.Loaded;

    public bool IsRewardedVideoAvailable => rewarded.Loaded;

    public void ShowInterstitial(Action<bool> onEnd) => Show(interstitial, Settings.interstitialSeconds, onEnd);

    public void ShowRewardedVideo(Action<bool> onEnd) => Show(rewarded, Settings.rewardedSeconds, onEnd);

    public void ShowBanner() => bannerWanted = true;

    public void HideBanner() => bannerWanted = false;

    public void OpenDebugger() =>
        Log.Debug($"[Placeholder ads] banner {State(banner)}, interstitial {State(interstitial)}, rewarded {State(rewarded)}, fill {Settings.fill:0.##}");

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        bannerView = CreateBanner(canvas.RectTransform);
        bannerView.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        var first = World.Time.UnscaledTime + Settings.loadSeconds;
        banner.NextLoadAt = first;
        interstitial.NextLoadAt = first;
        rewarded.NextLoadAt = first;
    }

    protected override void Update()
    {
        Load(banner, Settings.bannerAvailable);
        Load(interstitial, Settings.interstitialAvailable);
        Load(rewarded, Settings.rewardedAvailable);

        // Screen pixels to canvas units, so the strip matches the height the safe area is told.
        bannerView!.SizeDelta = new Vector2(0f, BannerHeight / canvas!.ScaleFactor);
        bannerView.SceneObject.SetActive(bannerWanted && banner.Loaded);
    }

    private static string State(AdSlot slot) => slot.Loaded ? "loaded" : "loading";

    private void Load(AdSlot slot, bool available)
    {
        var now = World.Time.UnscaledTime;
        if (!available)
        {
            slot.Loaded = false;
            return;
        }

        if (slot.Loaded || now < slot.NextLoadAt)
        {
            return;
        }

        slot.NextLoadAt = now + Settings.loadSeconds;
        if (World.Random.NextFloat() < Settings.fill)
        {
            slot.Loaded = true;
        }
        else
        {
            LoadFailed?.Invoke(slot.Format, slot.AdUnitId, NoFillError);
        }
    }

    private void Show(AdSlot slot, float seconds, Action<bool> onEnd)
    {
        if (!slot.Loaded || Showing is not null)
        {
            DisplayFailed?.Invoke(slot.Format, slot.AdUnitId, NotReadyError);
            onEnd(false);
            return;
        }

        slot.Loaded = false;
        slot.NextLoadAt = World.Time.UnscaledTime + Settings.loadSeconds;
        var view = PlaceholderAdView.Create(canvas!.RectTransform, slot.Format, seconds);
        view.Clicked += () => Clicked?.Invoke(slot.Format, slot.AdUnitId);
        view.Ended += watched =>
        {
            Showing = null;

            // An interstitial counts as shown however it ends; only a reward needs the whole video.
            onEnd(slot.Format == AdFormat.Interstitial || watched);
        };
        Showing = view;
    }

    private RectTransform CreateBanner(RectTransform parent)
    {
        var rect = parent.CreateChild("Advert Banner");
        rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SceneObject.AddComponent<Image>().Color = AdPanelUi.Backdrop;
        var button = rect.SceneObject.AddComponent<Button>();
        button.PressedScale = 1f;
        button.Click += () => Clicked?.Invoke(banner.Format, banner.AdUnitId);
        var label = AdPanelUi.Text(rect, "Advert — placeholder · banner", 40f, new Vector2(0.5f, 0.5f), AdPanelUi.Accent);
        label.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        label.RectTransform.SizeDelta = Vector2.Zero;
        return rect;
    }
}
