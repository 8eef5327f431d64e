using System.Numerics;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Levels;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Players;

public sealed class PathfindingControllerTests : IdleGame
{
    // A 10 × 10 field of 1-unit nodes from (0, 0) to (10, 10), walled off from x = 6 on.
    private readonly GridGraph field = new() { Width = 10, Depth = 10, NodeSize = 1f, Center = new Vector3(5f, 0f, 5f) };

    public PathfindingControllerTests()
    {
        // The home island comes a second after boot and needs a level to offer; it is never played.
        Booted.Game.SetLevelProgression(new SmartGame.Levels.LevelProgression
        {
            DefaultLevel = new LevelDataDefault { Id = "unplayed", SceneName = "Unplayed", NumberOfPlayer = 2, Title = "Unplayed", TitleShort = "Unplayed" },
        });
        for (var z = 0; z < 10; z++)
        {
            for (var x = 0; x < 10; x++)
            {
                field.SetWalkable(x, z, x < 6);
            }
        }

        new SceneObject("Play steps").AddComponent<PlaySteps>();
    }

    [Theory]
    [InlineData(Profile.Types.Human, 6f)]
    [InlineData(Profile.Types.AI, 6f)]
    [InlineData(Profile.Types.None, 2.5f)]
    public void EachKindOfPlayerWalksUpToTheWallAndNoFurtherButANoneStaysPut(Profile.Types type, float endX)
    {
        var controller = Spawn(type, new Vector3(2.5f, 0f, 5.5f));
        controller.SetAIMoveDirectionTarget(Vector3.UnitX);
        controller.SetAIMoveVelocityTarget(1f);

        Booted.Host.RunSeconds(3f);

        Assert.Equal(endX, controller.Transform.Position.X, 2);
        Assert.Equal(5.5f, controller.Transform.Position.Z, 2);
    }

    [Fact]
    public void AnOpponentAskedToStopSlowsDownOverTheSmoothingTime()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(0.5f, 0f, 0.5f));
        controller.SetAIMoveDirectionTarget(Vector3.UnitZ);
        controller.SetAIMoveVelocityTarget(0.5f);
        Booted.Host.RunSeconds(1f);
        var cruising = controller.Velocity;

        controller.SetAIMoveVelocityTarget(0f);
        Booted.Host.RunSeconds(0.1f);
        var braking = controller.Velocity;
        Booted.Host.RunSeconds(0.5f);

        Assert.Equal(0.5f * controller.velocityMax, cruising, 2);
        Assert.InRange(braking / cruising, 0.2f, 0.6f);
        Assert.True(controller.Velocity < 0.01f * cruising, $"Still at {controller.Velocity} after 0.6 s.");
    }

    [Fact]
    public void AKnockedOutPlayerLeavesTheAvoidanceAndItsBodyStopsColliding()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(2.5f, 0f, 2.5f));

        controller.Kill(1f);

        Assert.False(controller.characterController!.Enabled);
        Assert.False(controller.rvoController!.Enabled);
        Assert.Empty(AvoidanceWorld.Of(Booted.World).Simulation.Agents);
    }

    private PlayerControllerMoveOnPathfinding Spawn(Profile.Types type, Vector3 at)
    {
        var template = PlayerTemplates.Controller<PlayerControllerMoveOnPathfinding>(Booted.Game.Setting);
        template.characterController = template.SceneObject.AddComponent<CharacterBody>();
        template.seeker = template.SceneObject.AddComponent<Seeker>();
        template.rvoController = template.SceneObject.AddComponent<AvoidanceController>();

        var obj = new SceneObject($"Player - {type}");
        obj.Transform.Position = at;
        var player = obj.AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(type);
        player.SetProfile(profile);
        player.SetPlayerController(template);
        var controller = (PlayerControllerMoveOnPathfinding)player.PlayerController!;
        controller.Seeker!.Graph = field;

        // The human walks by the targets too, as on autoplay.
        controller.AutoPilot = type == Profile.Types.Human;
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        return controller;
    }

    // What a level does each physics step of play.
    private sealed class PlaySteps : Component
    {
        protected override void FixedUpdate() => Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
    }
}
