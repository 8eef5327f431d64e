using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.Platform.Haptics;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Services.Haptics;

public sealed class HapticFeedbackTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-haptics-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void FeedbackNudgesTheCameraAndSettlesBackUnlessVibrationIsOff(bool vibration, bool moves)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Game.PlayerSetting.SetVibratorEnabled(vibration);
        var camera = Camera.Main!.Transform;
        var rest = camera.Position;

        HapticFeedback.Failure();
        HapticFeedback.Failure();
        var farthest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            booted.Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(rest, camera.Position));
        }

        Assert.Equal(moves, farthest > HapticFeedback.FailureStrength * 0.5f);
        Assert.True(farthest <= HapticFeedback.FailureStrength + 1e-4f);
        Assert.True(Vector3.Distance(rest, camera.Position) < 1e-4f);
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
