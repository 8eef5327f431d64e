using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Splines;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;
/// <summary>
/// Platforms on lanes running along +z, one lane per platform, 1.8 wide so that platforms on lanes 2
/// apart touch where they lie side by side and 4 apart never. By default lanes are 200 units long and
/// platforms 100, so side by side means whatever their progressions. Each has one deck point at its
/// middle. A bare game object supplies the setting.
/// </summary>
public abstract class PlatformWorld : AiWorld
{
    protected PlatformWorld()
    {
        new SceneObject("Game").AddComponent<Game>();
        new SceneObject("Platform Manager").AddComponent<PlatformManager>();

        // Until the clock has taken a physics step: platforms travel by its length.
        Host.RunFrames(2);
    }

    /// <summary>A platform on its own lane at <paramref name="x"/>, <paramref name="progression"/> of the way along.</summary>
    protected static Platform PlatformAt(float x, float progression, float length = 100f, float laneLength = 200f)
    {
        var lane = new SceneObject($"Lane {x}");
        lane.Transform.Position = new Vector3(x, 0f, 0f);
        var path = lane.AddComponent<SplineComponent>();
        path.Spline.SetPoints([new Vector3(0f, 0f, -laneLength / 2f), new Vector3(0f, 0f, laneLength / 2f)]);
        var line = lane.AddComponent<Line>();
        line.spline = path;

        var platform = new SceneObject($"Platform {x}").AddComponent<Platform>();
        var ground = new SceneObject("Ground", platform.Transform);
        ground.Layer = Game.Instance!.Setting.layerTriggerEnvironment;
        var box = ground.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.8f, 0.2f, length);
        platform.groundCollider = box;
        platform.size = length;
        platform.spawnPoints.Add(new SceneObject("Deck", platform.Transform).Transform);
        platform.SetOnLine(line, progression);
        return platform;
    }

    /// <summary>One physics step of play: platforms move a little and find the ones they touch.</summary>
    protected void PlayStep()
    {
        Step();
        Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
    }

    /// <summary>An opponent with the don't-fall controller, standing on the deck of <paramref name="platform"/>, if any.</summary>
    protected static Player Opponent(Platform? platform)
    {
        var template = SceneObject.CreateTemplate("Player Controller");
        var walker = template.AddComponent<PlayerControllerDontFall>();
        walker.characterController = template.AddComponent<CharacterBody>();

        var player = new SceneObject("Player - test").AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(Profile.Types.AI);
        player.SetProfile(profile);
        player.SetPlayerController(walker);
        var controller = player.PlayerControllerHas<PlayerControllerDontFall>()!;
        if (platform is not null)
        {
            controller.Transform.Position = platform.SpawnPoints[0].Position;
            controller.SetOnWoodLog(platform);
        }

        return player;
    }

    /// <summary>Where a walk just headed: "own" when it arrived at once (the player's own deck), "+x" or "−x" across, "still" when it did not move.</summary>
    protected static string Heading(TaskStatus status, PlayerController controller) =>
        status == TaskStatus.Success ? "own"
        : controller.MoveVelocityTarget == 0f ? "still"
        : controller.MoveDirectionTarget.X > 0f ? "+x" : "-x";
}
