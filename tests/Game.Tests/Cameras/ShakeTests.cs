/*
 * Checks camera shakes started through the static SmartCameraShake.Play: how their amplitude is
 * shaped over time, how loops and stops behave, and what reaches the camera. A test plays a shake,
 * lets Host run frames, then reads either the returned shake or the camera's ViewOffset. Time
 * moves only when Host steps, and the frame counts here take ten frames to a second, except where
 * FrameDeltaTime is set. The manager's list of running shakes and the camera itself are shared by
 * the shakes of one test.
 */
using System.Numerics;
using SmartCameraShakes;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Rendering;
using static SmartCameraShakes.Shake;

namespace Tundrels.Tests.Cameras;

public sealed class ShakeTests : CameraWorld
{
    /// <summary>
    /// Differs on each axis, so an offset or amplitude that mixes up axes cannot pass for the right
    /// one.
    /// </summary>
    private static readonly Vector3 Extent = new(2f, 1f, 0.5f);

    // Smoothing, tenths of a second into a one-second shake, and the share of the extent shaking then.
    [Theory]
    [InlineData(SmoothTypes.Constant, 5, 1f)]
    [InlineData(SmoothTypes.EaseIn, 5, 0.70711f)]
    [InlineData(SmoothTypes.EaseOut, 5, 0.29289f)]
    [InlineData(SmoothTypes.EaseOut, 10, 0f)]
    [InlineData(SmoothTypes.EaseInOut, 2, 0.30902f)]
    [InlineData(SmoothTypes.EaseInOut, 5, 0.29289f)]
    [InlineData(SmoothTypes.EaseInOut, 9, 0.01231f)]
    public void SmoothingShapesTheAmplitudeAlongAnEasedOutProgress(SmoothTypes smooth, int tenths, float share)
    {
        // The shares come from sin(progress × π/2). Halfway, EaseIn gives sin 45° = 0.70711 and
        // EaseOut gives 1 − 0.70711 = 0.29289. EaseInOut follows the rising curve early, sin 18° =
        // 0.30902 at 0.2, and the falling one later, 1 − sin 81° = 0.01231 at 0.9.
        var shake = SmartCameraShake.Play(smooth, NoiseTypes.Sin, Extent, Vector3.Zero, 10f, 1f);

        Host.RunFrames(tenths);

        // One distance covers the three axes at once; it is zero when the whole vector matches.
        Assert.Equal(0f, Vector3.Distance(Extent * share, shake.Smoothed(Extent)), 3);
    }

    /// <summary>
    /// The rising curve sin and the falling curve 1 − sin meet where both are 0.5, a third of the
    /// way through, so the amplitude peaks at half the extent. For this two-second shake that is at
    /// about 0.67 s.
    /// </summary>
    [Fact]
    public void AnEaseInOutShakeNeverShakesMoreThanHalfItsExtent()
    {
        var shake = SmartCameraShake.Play(SmoothTypes.EaseInOut, NoiseTypes.Sin, Extent, Vector3.Zero, 37f, 2f);
        // Frames of a hundredth of a second sample the curve finely enough to land close to its
        // short peak; tenths could step over it.
        Host.FrameDeltaTime = 0.01f;
        var widest = 0f;
        while (!shake.IsDone())
        {
            var offset = shake.ComputeMatrix().Translation;
            // The noise swings both ways, so the bound is on the absolute offset, with a little
            // room for rounding.
            Assert.True(MathF.Abs(offset.X) <= (Extent.X * 0.5f) + 1e-4f, $"Shook {offset.X} across.");
            widest = MathF.Max(widest, shake.Smoothed(Extent).X);
            Host.Step();
        }

        // The lower bound matters too: without it a shake that hardly moved would pass the loop
        // above.
        Assert.InRange(widest, Extent.X * 0.49f, Extent.X * 0.5f);
    }

    // How a loop is asked to shape itself, how it fades in, and the share shaking after half a second.
    [Theory]
    [InlineData(SmoothTypes.EaseOut, SmoothTypes.Constant, 1f)]
    [InlineData(SmoothTypes.EaseInOut, SmoothTypes.EaseIn, 0.70711f)]
    [InlineData(SmoothTypes.EaseIn, SmoothTypes.EaseIn, 0.70711f)]
    public void ALoopFadesInOverASecondThenHoldsUntilStopped(SmoothTypes asked, SmoothTypes fade, float shareAtHalfASecond)
    {
        // No duration is passed, which makes the shake a loop. A loop has no end to ease towards,
        // so the falling part of the asked smoothing is dropped: EaseOut becomes Constant and
        // EaseInOut becomes EaseIn.
        var shake = SmartCameraShake.Play(asked, NoiseTypes.Perlin, Extent, Extent, 5f);
        Assert.Equal((fade, TRANSITION_DURATION), (shake.smooth, shake.duration));
        Assert.InRange(shake.seed.X, 0f, SEED_RANGE);

        Host.RunFrames(5);
        Assert.Equal(Extent.X * shareAtHalfASecond, shake.Smoothed(Extent).X, 3);

        // Ten more seconds, far past the fade-in, show that the amplitude stays at the full
        // extent.
        Host.RunFrames(100);
        Assert.False(shake.IsDone());
        Assert.Equal(Extent, shake.Smoothed(Extent));
    }

    // A looping or a timed shake of some length, stopped at once or not after a tenth of a second,
    // and whether it is done right after; a second later every one of them is.
    [Theory]
    [InlineData(true, 0f, true, true)]
    [InlineData(true, 0f, false, false)]
    [InlineData(false, 3f, true, true)]
    [InlineData(false, 3f, false, false)]
    [InlineData(false, 1f, true, false)]
    [InlineData(false, 0.5f, true, false)]
    public void StoppingFadesOutOrEndsAtOnceButAShortTimedShakeRunsItsCourse(bool loop, float duration, bool immediate, bool doneAtOnce)
    {
        var shake = loop
            ? SmartCameraShake.Play(SmoothTypes.Constant, NoiseTypes.Perlin, Extent, Vector3.Zero, 5f)
            : SmartCameraShake.Play(SmoothTypes.Constant, NoiseTypes.Perlin, Extent, Vector3.Zero, 5f, duration);
        Host.Step();

        // An immediate stop ends a loop or a three-second shake on the spot, and a gentle one
        // starts a fade. Timed shakes no longer than TRANSITION_DURATION are not cut even by an
        // immediate stop, as the 1 s and 0.5 s rows show.
        SmartCameraShake.StopAll(immediate);

        Assert.Equal(doneAtOnce, shake.IsDone());
        // A fade that has just begun must still be at full amplitude, or the picture would jump at
        // the stop. Short timed shakes are left out because no fade is started for them.
        if (!doneAtOnce && (loop || duration > TRANSITION_DURATION))
        {
            Assert.Equal(Extent, shake.Smoothed(Extent));
        }

        Host.RunFrames(10);
        Assert.True(shake.IsDone());
    }

    [Fact]
    public void PlayingAnAuthoredShakeLeavesItUntouched()
    {
        var authored = Create(SmoothTypes.EaseOut, NoiseTypes.Sin, Extent, Vector3.Zero, 5f);
        // Moves the clock off zero, so a start time written into the authored shake would show up
        // as something other than 0.
        Host.Step();

        var running = SmartCameraShake.Play(authored);

        Assert.NotSame(authored, running);
        Assert.Equal((SmoothTypes.EaseOut, 0f), (authored.smooth, authored.startTime));
        // The loop rule turned EaseOut into Constant on the running copy, while the authored shake
        // kept EaseOut.
        Assert.Equal(SmoothTypes.Constant, running.smooth);
    }

    /// <summary>
    /// The shakes last 0.5 s and 1.5 s. After 2 frames both run, after 9 (0.9 s) one is left, and
    /// after 16 (1.6 s) none. The camera's own position must stay put throughout, since the shake
    /// goes into ViewOffset alone.
    /// </summary>
    [Fact]
    public void OnlyThePictureShakesAndItSettlesOnceTheLastShakeIsOver()
    {
        Camera.Transform.Position = new Vector3(1f, 2f, 3f);
        SmartCameraShake.Play(SmoothTypes.Constant, NoiseTypes.Sin, Extent, new Vector3(3f, 2f, 1f), 7f, 0.5f);
        SmartCameraShake.Play(SmoothTypes.EaseOut, NoiseTypes.Perlin, Extent, Vector3.Zero, 3f, 1.5f);

        Host.RunFrames(2);
        Assert.NotEqual(Matrix4x4.Identity, Camera.ViewOffset);
        Assert.Equal(new Vector3(1f, 2f, 3f), Camera.Transform.Position);

        Host.RunFrames(7);
        Assert.Single(SmartCameraShake.Shakes);
        Assert.NotEqual(Matrix4x4.Identity, Camera.ViewOffset);

        Host.RunFrames(7);
        Assert.Empty(SmartCameraShake.Shakes);
        Assert.Equal(Matrix4x4.Identity, Camera.ViewOffset);
    }

    [Fact]
    public void ASecondShakeManagerIsReportedAndTakesOver()
    {
        var other = new SceneObject("other camera");
        var otherCamera = other.AddComponent<Camera>();
        using (var log = Log.Capture())
        {
            // The error is logged while the component is being added, so the capture has to be
            // open around this line.
            other.AddComponent<SmartCameraShake>();
            Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message == SmartCameraShake.SecondInstanceMessage);
        }

        Assert.Equal("Attention, there is 2 instances of CameraShake on the scene, only one is available", SmartCameraShake.SecondInstanceMessage);
        SmartCameraShake.Play(SmoothTypes.Constant, NoiseTypes.Sin, Extent, Vector3.Zero, 7f);
        Host.RunFrames(2);

        // Play is static and names no camera, so the offsets show which manager received the
        // shake: the newer one.
        Assert.NotEqual(Matrix4x4.Identity, otherCamera.ViewOffset);
        Assert.Equal(Matrix4x4.Identity, Camera.ViewOffset);
    }
}
