using System.Numerics;
using MiraboltTools.EasyQuorAdvertisements.RewardedButtons;
using Tundrels.Engine.UI;

namespace Tundrels.Content.MatchMenus;

/// <summary>Turns a chunky button into one that plays a rewarded advert first: the advert badge at its left end and the advert behind the click.</summary>
internal static class AdvertButtons
{
    /// <summary>The badge is <paramref name="badgeSide"/> across, at <paramref name="badgeOffset"/> from the left middle; the caller hears the advert's end.</summary>
    public static RewardedButtonSwitchSprite Make(Button button, string placement, float badgeSide, Vector2 badgeOffset)
    {
        ArgumentNullException.ThrowIfNull(button);
        MatchIcons.VideoBadge(RectTransform.Of(button.SceneObject), "Advert", badgeSide, new Vector2(0f, 0.5f), badgeOffset);
        var advert = button.SceneObject.AddComponent<RewardedButtonSwitchSprite>();
        advert.button = button;
        advert.rewardedPlacement = placement;
        return advert;
    }
}
