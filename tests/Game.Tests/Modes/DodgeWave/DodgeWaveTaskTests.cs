using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Modes.DodgeWave;

public sealed class DodgeWaveTaskTests : WaveWorld
{
    [Fact]
    public void SteppingTowardTheBestLaneFromTheBestLaneSucceedsAtOnceAndStaysPut()
    {
        var controller = DodgerAt(0f);
        var from = controller.Transform.Position;
        var runner = Run(new MoveToSideLine { moveType = MoveToSideLine.MoveTypes.ToBest }, controller.Player);

        Assert.Same(controller.OnVehiculeLine, controller.BestVehiculeLine);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Host.RunFrames(10);
        Assert.Equal(from, controller.Transform.Position);
    }

    [Fact]
    public void TrafficOnTheLaneIsRememberedForFiveSecondsAfterItIsGone()
    {
        var controller = DodgerAt(0f);
        var coming = WaveOn<CountingWave>(Manager.Lines[1], 0.2f);
        Host.RunFrames(2);
        var runner = Run(new VehiculeInDirection { detectionDistance = 20f }, controller.Player);
        Assert.Equal(TaskStatus.Success, runner.Tick());

        World.Destroy(coming.SceneObject);
        Host.RunSeconds(4.5f);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Host.RunSeconds(1f);
        Assert.Equal(TaskStatus.Failure, runner.Tick());
    }

    // Three lanes at x = −3, 0, 3 and an opponent standing at x, its sensors read once.
    private PlayerControllerDodgeWave DodgerAt(float x)
    {
        Manager.lines.AddRange([LaneAt(-3f), LaneAt(0f), LaneAt(3f)]);
        var obj = new SceneObject("Player - dodger");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var player = obj.AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(Profile.Types.AI);
        player.SetProfile(profile);
        player.SetPlayerController(PlayerTemplates.PathfindingController<PlayerControllerDodgeWave>(Game.Instance!.Setting));
        Host.RunFrames(2);
        return (PlayerControllerDodgeWave)player.PlayerController!;
    }
}
