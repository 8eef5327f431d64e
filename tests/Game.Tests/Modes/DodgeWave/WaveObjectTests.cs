using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Physics;
using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Tests.Modes.DodgeWave;

public sealed class WaveObjectTests : WaveWorld
{
    private static bool Alive(PlayerController controller) => controller.State == PlayerController.States.InLife;

    [Fact]
    public void AnObjectSweepsThroughAPlayerOnceAndKillsItOnceThoughAnotherFollows()
    {
        var lane = LaneAt(0f);
        var standing = StandingAt(0f, 0f);
        var first = WaveOn<CountingWave>(lane, 0.3f);
        var second = WaveOn<CountingWave>(lane, 0.15f);

        Host.RunSeconds(4f);

        Assert.False(Alive(standing));
        Assert.Equal(1, first.Kills);
        Assert.Equal(0, second.Kills);
    }

    /// <summary>
    /// A knocked-out player can still have a volume the sweep sees: it is hit once, not at every step it
    /// stays in the way (each hit trumpets, and dozens of trumpets piled up at once).
    /// </summary>
    [Fact]
    public void AKnockedOutPlayerStillInTheWayIsNotHitAgain()
    {
        var lane = LaneAt(0f);
        var standing = StandingAt(0f, 0f);
        var body = new SceneObject("Body", standing.Transform) { Layer = Game.Instance!.Setting.layerTriggerPlayer };
        var volume = body.AddComponent<CapsuleCollider>();
        (volume.IsTrigger, volume.Radius, volume.Height) = (true, 0.35f, 1.6f);
        body.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var wave = WaveOn<CountingWave>(lane, 0.3f);

        Host.RunSeconds(4f);

        Assert.False(Alive(standing));
        Assert.Equal(1, wave.Kills);
    }

    [Fact]
    public void AnObjectThatHasNotMovedKillsNobodyItStandsOn()
    {
        // No lane: it never moves, so it never sweeps, even with a player inside its box.
        var wave = new SceneObject("Still").AddComponent<CountingWave>();
        wave.checkCenter = new Vector3(0f, 1f, 0f);
        var standing = StandingAt(0f, 0f);

        Host.RunSeconds(1f);

        Assert.True(Alive(standing));
        Assert.Equal(0, wave.Kills);
    }

    [Fact]
    public void AnObjectPassingTheEndOfItsLaneIsGoneBeforeItSweepsThere()
    {
        // The lane ends at z = −20, where the player stands; the next step would carry the object past it.
        var lane = LaneAt(0f);
        var standing = StandingAt(0f, -20.3f);
        var wave = WaveOn<CountingWave>(lane, 0.9999f);

        Host.RunFrames(3);

        Assert.True(wave.IsDestroyed);
        Assert.Empty(lane.WaveObjects);
        Assert.True(Alive(standing));
    }

    [Fact]
    public void TheOffsetFromTheLaneShowsFromTheStepAfterStart()
    {
        var lane = LaneAt(0f);
        var wave = new SceneObject("Wave").AddComponent<WaveObject>();
        wave.randomDeltaXRange = new Utils.Range(0.2f, 0.2f);
        wave.randomDeltaZRange = new Utils.Range(0f, 0f);
        wave.SetOnLine(lane, 0.5f);
        Assert.Equal(0f, wave.Transform.Position.X);

        Host.RunFrames(3);

        Assert.Equal(new Vector3(0.2f, 0f, 0f), wave.RandomDelta);
        Assert.Equal(0.2f, wave.Transform.Position.X, 4);
    }

    [Fact]
    public void AVehiclesHeadlightsAreOnWhileSomeoneStandsInFront()
    {
        var lane = LaneAt(0f);
        var car = WaveOn<WaveObjectVehicule>(lane, 0.25f);
        var light = new SceneObject("Headlight", car.Transform);
        car.lights.Add(light);
        Host.RunFrames(2);
        Assert.False(light.ActiveSelf);

        // Ahead of the car on its way (it looks toward −z): 3 in front is inside the warning box.
        StandingAt(0f, car.Transform.Position.Z - 3f - 0.1f);
        Host.RunFrames(2);
        Assert.True(light.ActiveSelf);
    }
}
