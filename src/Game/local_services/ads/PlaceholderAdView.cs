using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace Tundrels.LocalServices.Ads;

/// <summary>
/// A full-screen stand-in advert: a title, a countdown ring and a close button. It ends once, when
/// the countdown runs out (watched) or when the player closes it (not watched), and then removes itself.
/// Counts real time, so a paused game does not freeze it.
/// </summary>
public sealed class PlaceholderAdView : Component
{
    private Image? ring;
    private Label? seconds;
    private float duration;
    private float remaining;
    private bool ended;

    public event Action? Clicked;

    /// <summary>Whether the advert was watched to the end.</summary>
    public event Action<bool>? Ended;

    public static PlaceholderAdView Create(RectTransform parent, AdFormat format, float duration)
    {
        var rect = AdPanelUi.FullScreen(parent, $"Advert {format}", AdPanelUi.Backdrop);
        var view = rect.SceneObject.AddComponent<PlaceholderAdView>();
        view.duration = MathF.Max(0f, duration);
        view.remaining = view.duration;

        AdPanelUi.Text(rect, "Advert — placeholder", 76f, new Vector2(0.5f, 0.8f), AdPanelUi.Accent);
        var subtitle = format == AdFormat.Rewarded ? "Rewarded video · watch to the end for the reward" : "Interstitial";
        AdPanelUi.Text(rect, subtitle, 40f, new Vector2(0.5f, 0.74f), AdPanelUi.Muted);
        view.ring = AdPanelUi.Ring(rect, new Vector2(0.5f, 0.5f), 380f, 26f);
        view.seconds = AdPanelUi.Text(view.ring.RectTransform, string.Empty, 150f, new Vector2(0.5f, 0.5f), AdPanelUi.Accent);
        AdPanelUi.Button(rect, "Visit advertiser", AdPanelUi.Muted, new Vector2(0.5f, 0.24f), new Vector2(560f, 130f)).Click += () => view.Clicked?.Invoke();
        AdPanelUi.Button(rect, "✕", AdPanelUi.Accent, new Vector2(0.9f, 0.94f), new Vector2(130f, 130f)).Click += view.Close;
        view.Show();
        return view;
    }

    /// <summary>Ends the advert before its countdown ran out.</summary>
    public void Close() => End(remaining <= 0f);

    protected override void Update()
    {
        remaining = MathF.Max(0f, remaining - World.Time.UnscaledDeltaTime);
        Show();
        if (remaining <= 0f)
        {
            End(true);
        }
    }

    private void Show()
    {
        ring!.FillAmount = duration > 0f ? remaining / duration : 0f;
        seconds!.Text = ((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void End(bool watched)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        World.Destroy(SceneObject);
        Ended?.Invoke(watched);
    }
}
