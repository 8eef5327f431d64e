/*
 * Builds three arenas that differ only in their ground and post colours. Each public method passes
 * its two colours to Build, which puts a PracticeLevel on a new object, gives it the player
 * templates, and then adds the arena, cameras, pick-ups and hazard. The level, collectible manager
 * and hazard share that one object, while the cameras stand on their own objects and reach the
 * level through its fields.
 */
using System.Numerics;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.Timelines;

namespace Tundrels.Content;

/// <summary>
/// Small practice arenas for the level progression until the hazard modes bring the real ones: a round
/// ground of the level's colour with a ring of posts, where a stand-in hazard knocks participants out
/// until one is left, so a whole match runs from the opening to the reward.
/// </summary>
public static class PracticeLevelScenes
{
    public const string Meadow = "PracticeMeadow";
    public const string Harbour = "PracticeHarbour";
    public const string Glacier = "PracticeGlacier";

    /// <summary>
    /// Sets both the last key of the camera sweep and the times of its cues, so changing it keeps
    /// them in step. It must stay above 0.5, as the switch cue comes half a second before the end.
    /// </summary>
    private const float IntroSeconds = 2.2f;

    public static void BuildMeadow(Scene scene) => Build("#7BC96F", "#F2A541");

    public static void BuildHarbour(Scene scene) => Build("#C9B79C", "#2E86DE");

    public static void BuildGlacier(Scene scene) => Build("#DFF3FF", "#74B9FF");

    private static void Build(string groundColour, string postColour)
    {
        // The running game must exist first, because its setting supplies the player controller.
        // The character data of TundrelGameModule must be loaded by then too.
        var game = Game.Instance ?? throw new InvalidOperationException("A practice arena needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<PracticeLevel>();
        level.playerController = PlayerTemplates.Controller<Fraymark.Players.PlayerController>(game.Setting);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);

        Arena(groundColour, postColour);
        Cameras(level);
        PickUps(obj);

        var hazard = obj.AddComponent<PracticeHazard>();
        var strike = new SceneObject("Strike");
        hazard.strikeEffect = Effects.FallPuff(strike);
    }

    private static void Arena(string groundColour, string postColour)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(52f, -35f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.05f;

        // The centre sits half the 0.5 thickness below zero, so the top surface lies at height 0.
        // The posts do the reverse: 1.2 tall and centred at 0.6, they stand on that surface.
        SceneShapes.Add("Ground", Primitives.Cylinder(8f, 0.5f, 48), groundColour, new Vector3(0f, -0.25f, 0f));
        var post = new Material("Post", Color.FromHex(postColour));
        const int posts = 10;
        for (var i = 0; i < posts; i++)
        {
            // Ten posts stand 36 degrees apart on a circle of radius 7, inside the ground's radius
            // of 8. Post 0 is at z = 7 and post 5 opposite it at z = -7.
            var angle = MathF.Tau * i / posts;
            SceneShapes.Add($"Post {i}", Primitives.Cylinder(0.25f, 1.2f), post, new Vector3(MathF.Sin(angle) * 7f, 0.6f, MathF.Cos(angle) * 7f));
        }
    }

    private static void Cameras(PracticeLevel level)
    {
        var play = Camera<CameraGameDontFall>("Camera Game", new Vector3(0f, 12f, -11f), 50f);
        // The offset repeats the camera's starting position, and the intro sweep ends at the same
        // numbers; change all of them together or the handover will jump.
        play.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = new Vector3(0f, 12f, -11f), Damping = 0.3f };
        level.cameraGame = play;

        var win = Camera<CameraWin>("Camera Win", Vector3.Zero, 32f);
        win.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = new Vector3(0f, 2.2f, -9.5f) };
        level.cameraWin = win;
        // A fall lies back, away from the play camera: look down on it from above the feet.
        var defeat = Camera<CameraDefeat>("Camera Defeat", Vector3.Zero, 40f);
        defeat.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = new Vector3(0f, 7f, -3.8f) };
        level.cameraDefeat = defeat;

        // The opening sweeps down from high over the arena to the play view.
        var intro = Camera<ManagedVirtualCamera>("Camera Intro", new Vector3(9f, 10f, 9f), 45f);
        var introduction = new SceneObject("Introduction").AddComponent<Introduction>();
        introduction.introCamera = intro;
        var timeline = introduction.SceneObject.AddComponent<TimelinePlayer>();
        timeline.Target = intro.Transform;
        // Negating the position gives the direction to the arena's centre, so both keys look at
        // the origin from where they stand.
        timeline.AddKey(0f, new Vector3(9f, 10f, 9f), Rotations.LookRotation(-new Vector3(9f, 10f, 9f)));
        timeline.AddKey(IntroSeconds, new Vector3(0f, 12f, -11f), Rotations.LookRotation(new Vector3(0f, -12f, 11f)));
        // With a 2.2 second intro the switch cue falls at 1.7 seconds, while the sweep is still
        // moving, and the end cue at 2.2.
        timeline.AddCue(IntroSeconds - 0.5f, introduction.EventIntroductionSwitchCamera);
        timeline.AddCue(IntroSeconds, introduction.EventIntroductionEnd);
        introduction.PlayableDirector = timeline;
        level.introduction = introduction;
    }

    /// <summary>
    /// Makes one object carrying both a VirtualCamera and its managed wrapper, linked before it is
    /// returned so that callers can set the body at once.
    /// </summary>
    private static T Camera<T>(string name, Vector3 position, float fieldOfView)
        where T : ManagedVirtualCamera, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LookAt(Vector3.Zero);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.FieldOfView = fieldOfView;
        var managed = obj.AddComponent<T>();
        managed.virtualCamera = virtualCamera;
        return managed;
    }

    private static void PickUps(SceneObject level)
    {
        var manager = level.AddComponent<CollectibleManager>();
        manager.collectibleCoins = [new CollectibleManager.CollectibleData { collectible = PickUpTemplates.Coin() }];
        manager.collectibleTokens = [new CollectibleManager.CollectibleData { collectible = PickUpTemplates.Token() }];
    }


}
