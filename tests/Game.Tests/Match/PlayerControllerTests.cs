/*
 * Drives a single player's controller without a level: Spawn builds the player by hand, and the
 * tests send the play signals a running level would send. Stick input goes through the host and is
 * read against the camera, while kills, AI levels and AI actions are called on the controller
 * directly. Game time and host frames advance only when a test runs them.
 */
using System.Numerics;
using Fraymark.Players;
using SmartCameras;
using SmartKiln;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Match;

public sealed class PlayerControllerTests : IdleGame
{
    /// <summary>
    /// At yaw 0 the camera looks along +z, so stick up gives (0, 0, 1); turned by 90 degrees it
    /// looks along +x and the same stick gives (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void UpOnTheStickWalksAwayFromTheCameraWhateverWayItFaces(float cameraYaw, float x, float z)
    {
        var human = Spawn(Profile.Types.Human);
        var camera = SmartCamera.Instance!.Camera.Transform;
        camera.Rotation = Rotations.Euler(0f, cameraYaw, 0f);
        // Ten units back along the camera's own forward and five up, so the player is ahead of it
        // at whichever yaw is tested.
        camera.Position = human.Transform.Position - (Vector3.Transform(Vector3.UnitZ, camera.Rotation) * 10f) + new Vector3(0f, 5f, 0f);
        SmartCamera.Instance.CameraBrain.Enabled = false;
        TundrelGameModule.Instance!.VirtualJoystick!.Activate(true);

        Booted.Host.SetLeftStick(new Vector2(0f, 1f));
        Booted.Host.RunFrames(5);
        PlayStep();

        var controller = human.PlayerController!;
        Assert.Equal(1f, controller.MoveVelocityTarget);
        Assert.InRange(Vector3.Distance(new Vector3(x, 0f, z), controller.MoveDirectionTarget), 0f, 1e-3f);

        // Letting go drops the target speed to zero but keeps the last direction, so the player
        // does not turn when the stick is released.
        Booted.Host.SetLeftStick(Vector2.Zero);
        Booted.Host.RunFrames(5);
        PlayStep();
        Assert.Equal(0f, controller.MoveVelocityTarget);
        Assert.InRange(Vector3.Distance(new Vector3(x, 0f, z), controller.MoveDirectionTarget), 0f, 1e-3f);
    }

    /// <summary>
    /// Game time stands still here, so the countdown can end only on real time. At 0.75 s the
    /// second kill's 0.5 s would be over, yet the player is still dying; at 1.1 s the first kill's
    /// 1 s has passed and the player is dead.
    /// </summary>
    [Fact]
    public void OnlyTheFirstKillCountsAndDeathComesOnRealTimeAfterIt()
    {
        var player = Spawn(Profile.Types.AI);
        var controller = player.PlayerController!;
        Booted.World.Time.TimeScale = 0f;

        controller.Kill(1f);
        controller.Kill(0.5f);

        Assert.Equal(PlayerController.States.Dying, controller.State);
        Assert.False(controller.triggerPlayer!.ActiveSelf);
        Assert.False(controller.collector!.SceneObject.ActiveSelf);
        Booted.Host.RunSeconds(0.75f);
        Assert.Equal(PlayerController.States.Dying, controller.State);
        Booted.Host.RunSeconds(0.35f);
        Assert.Equal(PlayerController.States.Dead, controller.State);
        Assert.True(controller.IsInLifeOrDying is false);
    }

    /// <summary>
    /// 0.2 - 0.3 would be -0.1 and is held at 0, while a negative step raises the level: 0.1 + 0.5
    /// = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 0f)]
    [InlineData(0.8f, 0.3f, 0.5f)]
    [InlineData(0.1f, -0.5f, 0.6f)]
    public void LoweringTheAiLevelStaysWithinZeroAndOne(float level, float by, float expected)
    {
        var controller = Spawn(Profile.Types.AI).PlayerController!;
        controller.SetAiLevel(level);

        controller.DecreaseAiLevel(by);

        Assert.Equal(expected, controller.LevelAI, 4);
    }

    [Fact]
    public void AiActionsCloserThanTheBufferAreDropped()
    {
        var controller = Spawn(Profile.Types.AI).PlayerController!;

        controller.SetAITriggerAction();
        // Cleared by hand, so that a true flag later can come only from a new request. The one
        // after 0.1 s is dropped; the one 0.3 s after the first gets through.
        controller.TriggerAction = false;
        Booted.Host.RunSeconds(0.1f);
        controller.SetAITriggerAction();
        Assert.False(controller.TriggerAction);
        Booted.Host.RunSeconds(0.2f);
        controller.SetAITriggerAction();

        Assert.True(controller.TriggerAction);
    }

    // Steering happens in the level's physics step of play; no level runs here, so the test sends it.
    private static void PlayStep() => Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();

    /// <summary>
    /// The play-start signal goes out last, when the profile and the controller are already in
    /// place to receive it.
    /// </summary>
    private Player Spawn(Profile.Types type)
    {
        var obj = new SceneObject("Player - Test");
        var player = obj.AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(type);
        player.SetProfile(profile);
        player.SetPlayerController(PlayerTemplates.Controller<PlayerController>(Booted.Game.Setting));
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        return player;
    }
}
