/*
 * Plays the river and snowy road scenes as the game ships them, not on a test river with chosen
 * tuning. One test runs each scene until the match is decided, the other compares the road's snow
 * with the truck under the human.
 */
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class ShippedLevelTests : DontFallMatch
{
    [Theory]
    [InlineData(RiverScene.Name)]
    [InlineData(SnowyRoadScene.Name)]
    public void AMatchPlaysFromItsOpeningToItsEnd(string scene)
    {
        StartShipped(scene);
        RunUntilPlay();
        Assert.All(Level.Players, player => Assert.NotNull(player.PlayerControllerHas<PlayerControllerDontFall>()!.OnWoodLog));

        // Gives the match 5400 frames, 90 s at 60 a second, to reach a decision.
        Assert.True(Booted.Host.RunUntil(() => Level.EndType != LevelSceneDefault.EndTypes.Undefined, 60 * 90), "Nobody ever fell.");
    }

    [Fact]
    public void TheSnowOnTheRoadDriftsAgainstTheWayTheHumansTruckGoes()
    {
        StartShipped(SnowyRoadScene.Name);
        RunUntilPlay();
        var truck = Level.Players[0].PlayerControllerHas<PlayerControllerDontFall>()!.OnWoodLog!;
        var snow = Level.SceneObject.GetComponent<SnowManager>()!;

        Booted.Host.RunSeconds(2f);

        var drift = snow.particleSystem!.VelocityOverLifetime.Z;
        // Opposite signs make the snow stream past the truck; its speed may stray from the set
        // value by the random part.
        Assert.Equal(-MathF.Sign(truck.FrameMovement.Z), MathF.Sign(drift));
        Assert.InRange(MathF.Abs(drift), MathF.Abs(snow.value) - snow.random - 0.01f, MathF.Abs(snow.value) + snow.random + 0.01f);
    }
}
