/*
 * Checks how path requests are queued and answered across frames. Seekers put requests to the
 * world's PathRequests, and the answers arrive through callbacks while the host steps, never
 * inside StartPath. The callbacks write names into a shared list, whose order shows the order of
 * the answers. xUnit builds a new instance for each test, so the host, the graph and the list
 * start fresh.
 */
using System.Numerics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Navigation;
using Path = Tundrels.Engine.Navigation.Path;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class PathRequestsTests
{
    private readonly HeadlessHost host = new(seed: 1);
    private readonly GridGraph graph = new GridDrawing("......", "......", "......", "......", "......", "......").Graph;
    private readonly List<string> answers = [];

    private PathRequests Requests => PathRequests.Of(host.World);

    [Fact]
    public void AnswersComeOnTheNextFrameInRequestOrderAndOnlyTheLatestOfASeekers()
    {
        var first = Seeker("first");
        var second = Seeker("second");

        first.StartPath(Vector3.Zero, new Vector3(5f, 0f, 5f), Named("first, dropped"));
        second.StartPath(Vector3.Zero, new Vector3(1f, 0f, 5f), Named("second"));
        // Replaces the seeker's waiting request and takes its place behind the second seeker's;
        // the callback of the dropped request never runs.
        first.StartPath(Vector3.Zero, new Vector3(5f, 0f, 1f), Named("first, again"));
        Assert.Empty(answers);
        Assert.False(first.IsDone);

        host.Step();

        Assert.Equal(["second", "first, again"], answers);
        Assert.True(first.IsDone);
    }

    [Fact]
    public void ASmallBudgetSpreadsTheAnswersOverFramesButAnswersOneEachFrame()
    {
        // A single expansion is too little for any of these searches, so each uses up its frame's
        // budget. One request is still answered per frame, or the queue would never move.
        Requests.ExpansionBudgetPerFrame = 1;
        foreach (var name in new[] { "a", "b", "c" })
        {
            Seeker(name).StartPath(Vector3.Zero, new Vector3(5f, 0f, 5f), Named(name));
        }

        host.Step();
        Assert.Equal(["a"], answers);
        host.Step();
        host.Step();
        Assert.Equal(["a", "b", "c"], answers);
    }

    [Fact]
    public void WithoutAGraphTheAnswerCarriesAnErrorAndReleasedPathsAreReused()
    {
        var seeker = Seeker("lost");
        seeker.Graph = null;
        Path? answered = null;
        seeker.StartPath(Vector3.Zero, Vector3.One, path => answered = path);
        host.Step();
        Assert.NotNull(answered!.Error);

        // Hands the path back for reuse. The next request gets the same object, so a released path
        // must no longer be read as the old answer.
        seeker.Release(answered);
        seeker.Graph = graph;
        Path? again = null;
        seeker.StartPath(Vector3.Zero, Vector3.One, path => again = path);
        host.Step();
        Assert.Same(answered, again);
        // The reused path must not carry over the error of its earlier use.
        Assert.Null(again!.Error);
    }

    [Fact]
    public void ADisabledSeekersWaitingRequestIsDropped()
    {
        var seeker = Seeker("gone");
        seeker.StartPath(Vector3.Zero, Vector3.One, Named("gone"));

        seeker.Enabled = false;
        host.Step();

        Assert.Empty(answers);
        Assert.Equal(0, Requests.Pending);
    }

    /// <summary>
    /// The graph is assigned by hand; a test that wants the error case sets it back to null.
    /// </summary>
    private Seeker Seeker(string name)
    {
        var seeker = new SceneObject(name).AddComponent<Seeker>();
        seeker.Graph = graph;
        return seeker;
    }

    /// <summary>
    /// Builds a callback that records the name only after checking that the path has no error, so a
    /// failed search cannot pass as an answer.
    /// </summary>
    private Action<Path> Named(string name) => path =>
    {
        Assert.Null(path.Error);
        answers.Add(name);
    };
}
