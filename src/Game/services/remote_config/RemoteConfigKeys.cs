namespace SmartKiln.RemoteConfigs;

/// <summary>
/// This game's remote keys and the descriptions registered with them, for the tags on the tunables:
/// <c>[RemoteConfig(RemoteConfigKeys.ShopEvery, RemoteConfigKeys.ShopEveryDescription)]</c>.
/// The texts are the service's own and must not change.
/// </summary>
public static class RemoteConfigKeys
{
    /// <summary>Home menu (bool, default false).</summary>
    public const string ShopNoCoin = "ShopNoCoin";
    public const string ShopNoCoinDescription = "Display the shop even if the player doesn't have the money for the first item";

    /// <summary>Home menu (int, default 3).</summary>
    public const string ShopEvery = "ShopEvery";
    public const string ShopEveryDescription = "Display the shop every X level";

    /// <summary>Home menu (int, default 100).</summary>
    public const string ShopPriceA = "ShopPriceA";
    public const string ShopPriceADescription = "Price of the first article in the shop";

    /// <summary>Home menu (int, default 500).</summary>
    public const string ShopPriceB = "ShopPriceB";
    public const string ShopPriceBDescription = "Price of the second article in the shop";

    /// <summary>Cash machine point (bool, default false).</summary>
    public const string SlotNoSkin = "SlotNoSkin";
    public const string SlotNoSkinDescription = "Impossible to get the skin if the player didn't watch a rewarded in the slot machine";

    /// <summary>Cash machine point (float, default 0).</summary>
    public const string SlotFirst = "SlotFirst";
    public const string SlotFirstDescription = "Chance to get the skin at the first use of the slot machine";

    /// <summary>Cash machine point (float, default 1).</summary>
    public const string SlotFirstAds = "SlotFirstAds";
    public const string SlotFirstAdsDescription = "Chance to get the skin at the first use of the slot machine with rewarded";

    /// <summary>Cash machine point (float, default 0.5).</summary>
    public const string SlotAds = "SlotAds";
    public const string SlotAdsDescription = "Chance to get the skin with rewarded in the slot machine";

    /// <summary>Game module (int, default 0).</summary>
    public const string AdsAfter = "AdsAfter";
    public const string AdsAfterDescription = "Start display an ads after witch level";

    /// <summary>Game module (int, default 0).</summary>
    public const string AdsAfterSess = "AdsAfterSess";
    public const string AdsAfterSessDescription = "Start display an ads after witch level in a session";

    /// <summary>End screen (int, authored).</summary>
    public const string CpEvery = "CpEvery";
    public const string CpEveryDescription = "Crosspromo squareevery X level";

    /// <summary>End screen (int, authored).</summary>
    public const string CpFirst = "CpFirst";
    public const string CpFirstDescription = "Display the first crosspromo square at level";
}
