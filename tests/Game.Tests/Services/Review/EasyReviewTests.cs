/*
 * Tests the review prompt on a headless host with a 1080 by 1920 screen. The prompt can show only
 * after the store has answered, which takes a host step after Instantiate, and then once per run.
 * Prepared does that setup, after which tests call Show, run half a second and tap an answer.
 */
using System.Numerics;
using SmartKiln.Reviews;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.Reviews;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Review;

public sealed class EasyReviewTests : HostedWorld
{
    public EasyReviewTests() => Host.SetScreenSize(1080, 1920);

    private ReviewPanel? Panel => World.FindObjectOfType<ReviewPanel>();

    [Fact]
    public void ShowBeforeTheStoreAnsweredDoesNothing()
    {
        EasyReview.Instantiate();
        var review = EasyReview.Instance!;

        // Comes before the first step, so the store has not answered yet. The early call is
        // neither remembered for later nor counted as the one showing, so the review is still
        // available afterwards.
        review.Show();
        Host.Step();

        Assert.Null(Panel);
        Assert.True(review.isLaunchReviewAvailable);
    }

    [Fact]
    public void ThePromptShowsOncePerRun()
    {
        var review = Prepared();

        review.Show();
        review.Show();
        Host.RunSeconds(0.5f);
        var panels = new List<ReviewPanel>();
        World.FindObjectsOfType(panels);
        Assert.Single(panels);

        Tap(panels[0].LaterButton);
        Host.RunSeconds(0.5f);
        // Answering Later uses up the prompt too, so this call must open nothing.
        review.Show();
        Host.RunSeconds(0.5f);

        Assert.Null(Panel);
        Assert.False(review.isLaunchReviewAvailable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherAnswerClosesThePromptWhole(bool rate)
    {
        Prepared().Show();
        Host.RunSeconds(0.5f);
        var panel = Panel!;
        var root = panel.SceneObject;

        Tap(rate ? panel.RateButton : panel.LaterButton);
        // The other button is tapped before the closing time has run, and the prompt must still
        // close cleanly.
        Tap(rate ? panel.LaterButton : panel.RateButton);
        Host.RunSeconds(0.5f);

        Assert.True(root.IsDestroyed);
        Assert.Null(Panel);
    }

    [Fact]
    public void ThePromptCoversEveryOtherCanvasAndCatchesTheirTouches()
    {
        var below = new Tundrels.Engine.SceneObject("Menus").AddComponent<Canvas>();
        below.SortOrder = 100;
        var tapped = 0;
        var button = below.RectTransform.CreateChild("Play");
        button.FillParent();
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Button>().Click += () => tapped++;

        Prepared().Show();
        Host.RunSeconds(0.5f);
        Tap(new Vector2(540f, 1850f));

        // The prompt's canvas must come last in the list, even after a menu canvas with a sort
        // order of 100.
        Assert.Same(Panel!.GetComponent<Canvas>(), UiWorld.Of(World).Canvases[^1]);
        Assert.Equal(0, tapped);
    }

    /// <summary>
    /// The step lets the store's answer arrive. Without it Show would do nothing, so the assertion
    /// stops a test early if the setup failed.
    /// </summary>
    private EasyReview Prepared()
    {
        EasyReview.Instantiate();
        Host.Step();
        Assert.True(EasyReview.Instance!.isLaunchReviewAvailable);
        return EasyReview.Instance;
    }

    private void Tap(Button button) => Host.Tap(button);

    private void Tap(Vector2 point) => Host.Tap(point);
}
