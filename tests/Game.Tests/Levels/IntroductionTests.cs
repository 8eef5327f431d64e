/*
 * Checks a timeline that moves a camera through three keys, and the introduction that is driven by
 * that timeline's cues. The constructor builds the camera and keys for both uses; xUnit makes a
 * new instance per test, so cues and the log start empty. A test adds its cues, starts play, steps
 * the host by frames and then compares the order of the log entries.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Levels.Timelines;

namespace Tundrels.Tests.Levels;

public sealed class IntroductionTests : LevelWorld
{
    private static readonly Quaternion Right = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private readonly SceneObject camera;
    private readonly TimelinePlayer timeline;

    public IntroductionTests()
    {
        // Quarter-second frames land exactly on the keys below.
        Host.FrameDeltaTime = 0.25f;
        camera = new SceneObject("intro camera");
        timeline = new SceneObject("timeline").AddComponent<TimelinePlayer>();
        timeline.Target = camera.Transform;
        timeline.AddKey(0f, Vector3.Zero, Quaternion.Identity);
        timeline.AddKey(1f, new Vector3(10f, 0f, 0f), Right);
        timeline.AddKey(2f, new Vector3(10f, 0f, 10f), Right);
    }

    [Fact]
    public void TimelineMovesItsTargetThroughTheKeysAndRunsCuesInOrder()
    {
        // Added later time first, so the log shows that cues run by time and not in the order of
        // adding. Both fall due in the fifth frame, between 1.0 and 1.25 s.
        timeline.AddCue(1.1f, () => Log.Add($"late cue at x {camera.Transform.LocalPosition.X:0}"));
        timeline.AddCue(1.05f, () => Log.Add("early cue"));
        timeline.Play(() => Log.Add("finished"));

        // Four frames of 0.25 s reach 1 s, exactly the second key, with neither cue due yet.
        Host.RunFrames(4);
        AssertNear(new Vector3(10f, 0f, 0f), camera.Transform.LocalPosition);
        AssertNear(Right, camera.Transform.LocalRotation);
        Assert.Empty(Log);

        Host.RunFrames(1);
        Assert.Equal(["early cue", "late cue at x 10"], Log);
        var between = camera.Transform.LocalPosition;
        Assert.True(between.Z is > 0f and < 10f, $"z {between.Z}");

        Host.RunFrames(10);
        AssertNear(new Vector3(10f, 0f, 10f), camera.Transform.LocalPosition);
        Assert.Equal(["early cue", "late cue at x 10", "finished"], Log);
        Assert.False(timeline.IsPlaying);
    }

    [Fact]
    public void IntroductionSwitchesAtItsCueAndEndsOnceHidden()
    {
        var intro = new SceneObject("introduction").AddComponent<Introduction>();
        intro.PlayableDirector = timeline;
        // Due in the sixth frame, 6 * 0.25 = 1.5 s; the end cue follows in the eighth.
        timeline.AddCue(1.5f, intro.EventIntroductionSwitchCamera);
        timeline.AddCue(2f, intro.EventIntroductionEnd);

        intro.PlayIntroduction(
            () => Log.Add($"end, introduction shown {intro.SceneObject.ActiveSelf}"),
            () => Log.Add($"switch at {World.Time.Time}"));
        Host.RunFrames(20);

        Assert.Equal(["switch at 1.5", "end, introduction shown False"], Log);
    }

    [Fact]
    public void DestroyedTimelineRunsNothingMore()
    {
        timeline.AddCue(1.5f, () => Log.Add("cue"));
        timeline.Play(() => Log.Add("finished"));
        Host.RunFrames(2);

        // Only 0.5 s has been played here. The 20 frames after it cover 5 s, past both the cue and
        // the last key.
        World.Destroy(timeline.SceneObject);
        Host.RunFrames(20);

        Assert.Empty(Log);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value of the dot
    /// product.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
