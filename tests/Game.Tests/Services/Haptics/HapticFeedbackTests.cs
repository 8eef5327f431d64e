/*
 * Boots a whole game in a temporary data directory and checks that failure feedback moves the
 * camera's view for a moment, and that it is available only while the game lives.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.LocalServices.Haptics;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Services.Haptics;

public sealed class HapticFeedbackTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-haptics-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void FeedbackNudgesThePictureAndSettlesBackUnlessVibrationIsOff(bool vibration, bool moves)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Game.PlayerSetting.SetVibratorEnabled(vibration);
        var camera = Camera.Main!;
        var rest = camera.Transform.Position;

        // Two failures in a row must not add up: the farthest offset still has to stay within one
        // FailureStrength.
        HapticFeedback.Failure();
        HapticFeedback.Failure();
        var farthest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            booted.Host.Step();
            // The largest offset is tracked frame by frame, since the view is back at identity by
            // the end of the 30 frames.
            farthest = MathF.Max(farthest, camera.ViewOffset.Translation.Length());
        }

        Assert.Equal(moves, farthest > HapticFeedback.FailureStrength * 0.5f);
        Assert.True(farthest <= HapticFeedback.FailureStrength + 1e-4f);
        Assert.Equal(Matrix4x4.Identity, camera.ViewOffset);
        // The nudge goes through ViewOffset alone, so the camera's own position stays untouched.
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void NothingHappensOnceTheGameHasReleasedIt()
    {
        using (new BootedGame(dataDirectory))
        {
            Assert.True(HapticFeedback.IsInitialized);
        }

        Assert.False(HapticFeedback.IsInitialized);
    }
}
