/*
 * Tests the buttons that offer a rewarded video: how they look as availability changes, and which
 * events surround the video. A tap or OnClick raises the before event, asks for the video, and
 * raises the after event with the result once it ends. Offers are built under an inactive object
 * and then activated, so that their start-up code finds its fields set.
 */
using System.Numerics;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.EasyQuorAdvertisements.RewardedButtons;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Ads;

public sealed class RewardedButtonTests : AdsWorld
{
    /// <summary>
    /// Two separate sprite objects, so that Assert.Same can tell which one the button took.
    /// </summary>
    private readonly Sprite ready = new(new Texture2D(2, 2));
    private readonly Sprite waiting = new(new Texture2D(2, 2));
    private readonly RectTransform root;
    private readonly List<string> events = [];

    public RewardedButtonTests()
    {
        Host.SetScreenSize(1080, 1920);
        root = new SceneObject("ui").AddComponent<Canvas>().RectTransform;
    }

    [Fact]
    public void TheButtonFollowsAvailabilityAndSpinsWhileWaiting()
    {
        var offer = CreateButton();
        // No frame has run since activation, so the button must take its look at start-up and not
        // wait for an update.
        Assert.Same(ready, offer.image!.Sprite);
        Assert.True(offer.button!.Interactable);

        Ads.IsRewardedVideoAvailable = false;
        Host.RunSeconds(1f);
        Assert.Same(waiting, offer.image.Sprite);
        Assert.False(offer.button.Interactable);
        Assert.True(offer.image.RectTransform.Rotation < 0f, "turning right is clockwise");

        Ads.IsRewardedVideoAvailable = true;
        Host.Step();
        Assert.Same(ready, offer.image.Sprite);
        Assert.True(offer.button.Interactable);
        // The spin has to be undone as well, or the ready sprite would stay tilted at the angle
        // where the waiting one stopped.
        Assert.Equal(0f, offer.image.RectTransform.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickPlaysTheVideoAndPassesOnItsResult(bool earned)
    {
        var offer = CreateButton();
        offer.rewardedPlacement = "ShopSkin";

        Tap(offer.button!.SceneObject);
        // The video is still pending here, so only the before event may have been raised.
        Assert.Equal(["before"], events);
        Ads.End(earned);

        Assert.Equal(["before", $"after {earned}"], events);
        Assert.Equal(["Rewarded Show ShopSkin", $"Rewarded {(earned ? "Completed" : "Cancelled")} ShopSkin"], Reports.Estimations);
    }

    [Fact]
    public void AClickWithNoVideoStillEndsTheOffer()
    {
        var offer = CreateButton();
        Ads.IsRewardedVideoAvailable = false;

        // OnClick is called directly and with no frame in between, so the offer meets the missing
        // video at the click itself. The after event must still come, with false, or whoever
        // listens would be left waiting.
        offer.OnClick();

        Assert.Equal(["before", "after False"], events);
    }

    [Fact]
    public void TheNoButtonAppearsAfterItsDelay()
    {
        var rect = root.CreateChild("offer");
        // Kept inactive until noButtonCanvasGroup is set, because activation hides the group at
        // once, as the first check shows.
        rect.SceneObject.SetActive(false);
        var offer = rect.SceneObject.AddComponent<ButtonYesNoRewarded>();
        var group = rect.CreateChild("no").SceneObject.AddComponent<CanvasGroup>();
        offer.noButtonCanvasGroup = group;
        rect.SceneObject.SetActive(true);

        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        Host.RunSeconds(1f);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        // The button is still hidden after 1 s and fully usable after 1.5 s in all, so the delay
        // ends between the two.
        Host.RunSeconds(0.5f);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksPointer));
    }

    private RewardedButtonSwitchSprite CreateButton()
    {
        var rect = root.CreateChild("rewarded");
        // Both anchors sit at the centre and the size is fixed, which gives the tap a real area on
        // screen to hit.
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(300f, 150f);
        rect.SceneObject.SetActive(false);
        var image = rect.SceneObject.AddComponent<Image>();
        var offer = rect.SceneObject.AddComponent<RewardedButtonSwitchSprite>();
        offer.button = rect.SceneObject.AddComponent<Button>();
        offer.image = image;
        offer.spriteVideoAvailable = ready;
        offer.spriteVideoNotAvailable = waiting;
        offer.rotateVideoNotAvailable = true;
        offer.OnClickBeforeRewarded += () => events.Add("before");
        offer.OnClickAfterRewarded += earned => events.Add($"after {earned}");
        rect.SceneObject.SetActive(true);
        return offer;
    }

    private void Tap(SceneObject target) => Host.Tap(RectTransform.Of(target), fingerId: 1);
}
