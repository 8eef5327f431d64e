using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.Ads;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>Makes the advert gateway with its canvas and the cover it shows while an advert plays.</summary>
public static class EasyQuorAdvertisementBuilder
{
    // Above the game's menus; the ad service draws its adverts higher still.
    private const int CoverSortOrder = 900;

    /// <summary>A gateway on a new object, asking <paramref name="service"/>; <paramref name="noAds"/> suppresses every advert.</summary>
    public static EasyQuorAdvertisement Create(IAdService service, bool noAds = false)
    {
        ArgumentNullException.ThrowIfNull(service);
        var obj = new SceneObject(nameof(EasyQuorAdvertisement));
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = CoverSortOrder;
        var cover = CreateCover(canvas.RectTransform);
        var gateway = obj.AddComponent<EasyQuorAdvertisement>();
        gateway.Service = service;
        gateway.debugNoAds = noAds;
        gateway.loadingAdsBackground = cover;
        return gateway;
    }

    private static LoadingAdsBackground CreateCover(RectTransform parent)
    {
        var rect = AdPanelUi.FullScreen(parent, "Loading Ads Background", AdPanelUi.Dim);
        var cover = rect.SceneObject.AddComponent<LoadingAdsBackground>();
        AdPanelUi.Text(rect, "Loading advert…", 64f, new Vector2(0.5f, 0.5f), AdPanelUi.Muted);
        AdPanelUi.Button(rect, "✕", AdPanelUi.Accent, new Vector2(0.9f, 0.94f), new Vector2(130f, 130f)).Click += cover.ButtonClose;
        rect.SceneObject.SetActive(false);
        return cover;
    }
}
