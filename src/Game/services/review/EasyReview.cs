using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.LocalServices.Reviews;

namespace SmartKiln.Reviews;

/// <summary>The store's review prompt: prepared at creation, shown at most once per run.</summary>
public sealed class EasyReview : Singleton<EasyReview>
{
    public bool isLaunchReviewAvailable;

    /// <summary>An authored debug panel, hidden by <see cref="ButtonDebugClose"/>.</summary>
    public SceneObject? debugReview;

    private ReviewManager? reviewManager;
    private ReviewInfo? reviewInfo;

    /// <summary>Launches the prompt when the store has prepared it and it has not been shown this run.</summary>
    public void Show()
    {
        if (!isLaunchReviewAvailable || reviewManager is null || reviewInfo is null)
        {
            return;
        }

        // Used up at launch rather than when the prompt closes, so a second call meanwhile cannot stack another.
        var info = reviewInfo;
        isLaunchReviewAvailable = false;
        reviewInfo = null;
        reviewManager.LaunchReviewFlow(info);
    }

    public void ButtonDebugClose() => debugReview?.SetActive(false);

    protected override void OnInstantiate()
    {
        reviewManager = new ReviewManager(World);
        reviewManager.RequestReviewFlow(Prepared);
    }

    private void Prepared(ReviewInfo info)
    {
        // The answer can come after a newer instance replaced this one.
        if (IsDestroyed)
        {
            return;
        }

        reviewInfo = info;
        isLaunchReviewAvailable = true;
    }
}
