/*
 * Tests the consent country flag and the cross-promotion panel on a headless host with a 1080 by
 * 1920 screen. The panel tests follow one path: request the panel with a callback, run half a
 * second so that it can be found and tapped, tap OK, then run again so that it can close and call
 * back.
 */
using System.Numerics;
using MiraboltSDK;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.Consent;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Consent;

public sealed class ConsentTests : HostedWorld
{
    public ConsentTests() => Host.SetScreenSize(1080, 1920);

    private ConsentPanel? Panel => World.FindObjectOfType<ConsentPanel>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckGdprCountryFollowsTheFlag(bool inConsentCountry)
    {
        // The flag is static and outlives the test, so it is put back in the finally block even
        // when the assertion fails. Otherwise the test of the default value could depend on run
        // order.
        var before = MiraboltSDK.Consent.ConsentCountry;
        try
        {
            MiraboltSDK.Consent.ConsentCountry = inConsentCountry;
            Assert.Equal(inConsentCountry, MiraboltSDK.Consent.CheckGdprCountry());
        }
        finally
        {
            MiraboltSDK.Consent.ConsentCountry = before;
        }
    }

    [Fact]
    public void TheDesktopIsNotAConsentCountryByDefault() => Assert.False(MiraboltSDK.Consent.CheckGdprCountry());

    [Fact]
    public void TheCallbackRunsOnceOnlyAfterOkAndThePanelGoes()
    {
        var calls = 0;
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => calls++);
        Host.RunSeconds(0.5f);
        var panel = Panel!;
        // Kept from before the taps, because the panel can no longer be looked up once it has
        // closed.
        var root = panel.SceneObject;
        Assert.Equal(0, calls);

        Tap(panel.OkButton);
        // A second tap before the closing time has run must not call back again.
        Tap(panel.OkButton);
        Host.RunSeconds(0.5f);

        Assert.Equal(1, calls);
        Assert.True(root.IsDestroyed);
        Assert.Null(Panel);
    }

    [Fact]
    public void ASecondRequestWhileOpenSharesThePanelAndIsCalledBackWhenItCloses()
    {
        var calls = new List<string>();
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => calls.Add("first"));
        Host.RunSeconds(0.5f);
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => calls.Add("second"));
        Host.RunSeconds(0.5f);

        var panels = new List<ConsentPanel>();
        World.FindObjectsOfType(panels);
        Assert.Single(panels);
        Assert.Empty(calls);

        // One OK answers both requests, and the callbacks run in the order in which they were
        // asked for.
        Tap(panels[0].OkButton);
        Host.RunSeconds(0.5f);

        Assert.Equal(["first", "second"], calls);
        Assert.Null(Panel);
    }

    [Fact]
    public void ARequestFromTheCallbackOpensAFreshPanel()
    {
        var again = 0;
        // The inner request is made while the first panel's callback runs. It must open a new
        // panel and wait for its own OK, not join the panel that is closing.
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => again++));
        Host.RunSeconds(0.5f);
        var first = Panel!;

        Tap(first.OkButton);
        Host.RunSeconds(0.5f);
        var second = Panel!;
        Assert.NotSame(first, second);
        Assert.Equal(0, again);

        Tap(second.OkButton);
        Host.RunSeconds(0.5f);
        Assert.Equal(1, again);
    }

    [Fact]
    public void ThePanelCatchesTouchesMeantForTheMenusBelow()
    {
        var below = new Tundrels.Engine.SceneObject("Menus").AddComponent<Canvas>();
        below.SortOrder = 100;
        var tapped = 0;
        // The button fills its canvas, so a tap anywhere on the screen would count if the panel
        // let it through.
        var button = below.RectTransform.CreateChild("Play");
        button.FillParent();
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Button>().Click += () => tapped++;

        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => { });
        Host.RunSeconds(0.5f);
        Tap(new Vector2(540f, 1850f));

        Assert.Equal(0, tapped);
        Assert.NotNull(Panel);
    }

    private void Tap(Button button) => Host.Tap(button);

    private void Tap(Vector2 point) => Host.Tap(point);
}
