using Tundrels.Engine;

namespace Tundrels.LocalServices.Reviews;

/// <summary>
/// The desktop's stand-in for the store's in-app review service: a request answers on the next
/// frame, like the store's round trip, and a launch shows the game's own rating panel.
/// </summary>
public sealed class ReviewManager(World world)
{
    /// <summary>Calls <paramref name="done"/> with the information a launch needs, on the next frame.</summary>
    public void RequestReviewFlow(Action<ReviewInfo> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        world.Routines.Delay(0f, () => done(new ReviewInfo()), unscaled: true);
    }

    /// <summary>Shows the rating panel over everything; it closes itself when the player answers.</summary>
    public void LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ReviewPanelBuilder.Build(world);
    }
}
