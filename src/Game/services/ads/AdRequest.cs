using Tundrels.LocalServices.Ads;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>
/// One interstitial or rewarded video on screen and its caller's callback, which runs at most once:
/// at the advert's end or when the player closes the cover, whichever comes first.
/// </summary>
internal sealed class AdRequest(AdFormat format, string placement, Action<bool>? callback)
{
    private Action<bool>? callback = callback;

    public AdFormat Format { get; } = format;

    public string Placement { get; } = placement;

    public void Finish(bool result)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke(result);
    }
}
