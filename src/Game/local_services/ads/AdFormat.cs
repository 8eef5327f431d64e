/*
 * Tags each advert slot and event; AdSlot builds its unit id from the lower-cased member name, so
 * Banner gives "placeholder-banner".
 */
namespace Tundrels.LocalServices.Ads;

public enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
