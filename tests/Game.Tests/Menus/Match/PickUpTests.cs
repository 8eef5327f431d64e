/*
 * Follows picked-up coins, the token and the coin block on the collectible screen while their
 * icons fly. The screen is shown in the constructor; the tests start a flight, advance time to
 * just before or after its end, and compare the counter or alpha with the copies still in the
 * scene. Flying and Blocks find those copies by searching the hierarchy, since the screen's calls
 * do not hand them back.
 */
using System.Numerics;
using MiraboltTools.MenuFoundations;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Match;

public sealed class PickUpTests : MatchScreensWorld
{
    private static readonly Vector2 PickedAt = new(400f, 700f);

    public PickUpTests() => Screens.InGameCollectible.ShowImmediately();

    [Fact]
    public void ACoinCountsOnlyWhenItsIconLandsAndTheSameCountFliesOnce()
    {
        var counter = Screens.InGameCollectible;
        counter.CollectCoin(1, PickedAt);
        counter.CollectCoin(1, PickedAt);
        // The second call repeats the count 1 and launches nothing, so one copy is in the air. The
        // label waits for the landing.
        Assert.Equal(1, Flying<CollectableSimple>());
        Assert.Equal("0", counter.counterCoinText!.Text);

        Host.RunSeconds(0.55f);
        Assert.Equal("1", counter.counterCoinText.Text);
        Assert.Equal(0, Flying<CollectableSimple>());

        // A higher count than the last one launches an icon again.
        counter.CollectCoin(2, PickedAt);
        Assert.Equal(1, Flying<CollectableSimple>());
    }

    [Fact]
    public void TheTokenIconAppearsWhenItsIconLands()
    {
        var counter = Screens.InGameCollectible;
        var token = counter.keyIconCanvasGroup!;
        counter.CollectKey(PickedAt);
        Host.RunSeconds(0.45f);
        // After 0.45 s the icon is still on its way; by 0.85 s in total the token must be fully
        // visible and at full size.
        Assert.Equal(0f, token.Alpha);

        Host.RunSeconds(0.4f);
        Assert.Equal(1f, token.Alpha);
        Assert.Equal(1f, RectTransform.Of(token.SceneObject).Scale.X);
    }

    [Fact]
    public void TheCoinBlockLeavesAsACopyThatFliesToThePointAndGoes()
    {
        var counter = Screens.InGameCollectible;
        var block = counter.coinContainerCanvasGroup!;
        var to = new Vector2(540f, 600f);
        counter.CollectCoinContainer(to, 0.5f);
        Assert.False(block.SceneObject.ActiveSelf);
        // The copy shares the block's name, so it is picked out as the one group that is not the
        // original.
        var copy = RectTransform.Of(Assert.Single(Blocks(), b => b != block).SceneObject);
        var away = Vector2.Distance(to, copy.ScreenPosition());

        // It ends with a rush (InBack): most of the way is made in the last frames.
        Host.RunSeconds(0.47f);
        // At 0.47 s of the 0.5 s flight, at most a fifth of the starting distance may be left.
        Assert.InRange(Vector2.Distance(to, copy.ScreenPosition()), 0f, away * 0.2f);
        Host.RunSeconds(0.1f);
        Assert.Equal([block], Blocks());

        // The next match starts with the block back.
        counter.HideImmediately();
        counter.ShowImmediately();
        Assert.True(block.SceneObject.ActiveSelf);
    }

    private int Flying<T>()
        where T : MiraboltTools.Core.DesignPatterns.Prototype<T>
    {
        var icons = new List<T>();
        Manager.SceneObject.GetComponentsInChildren(icons);
        // The original that copies are made from also sits in the hierarchy, so it is left out of
        // the count.
        return icons.Count(icon => !icon.IsOriginal);
    }

    private List<CanvasGroup> Blocks()
    {
        var groups = new List<CanvasGroup>();
        // Inactive groups are included because the original block is switched off while its copy
        // flies.
        Screens.InGameCollectible.SceneObject.GetComponentsInChildren(groups, includeInactive: true);
        return groups.FindAll(g => g.Name == Screens.InGameCollectible.coinContainerCanvasGroup!.Name);
    }
}
