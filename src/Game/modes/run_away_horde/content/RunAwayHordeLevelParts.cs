using System.Numerics;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Games;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>
/// What every run-away-horde level is made of: the match with its play zone, track tiles and obstacles, the
/// pack of raptors behind the zone, the runners and the cameras. The tiles' and obstacles' looks are the caller's.
/// </summary>
public static class RunAwayHordeLevelParts
{
    private const float IntroSeconds = 2.8f;
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.6f;

    public static RunAwayHordeTuning Tuning(string levelAsset) => RunAwayHordeTuning.Of(Engine.Assets.AssetDatabase.Default, levelAsset);

    /// <summary>The match run over <paramref name="groundTiles"/> through rows of <paramref name="obstacles"/>, chased by raptors of <paramref name="pack"/> colours.</summary>
    internal static LevelRunAwayHorde Level(RunAwayHordeTuning tuning, IReadOnlyList<Transform> groundTiles, IReadOnlyList<Transform> obstacles, IReadOnlyList<RaptorModel.Look> pack)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        var game = Game.Instance ?? throw new InvalidOperationException("A run-away-horde level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelRunAwayHorde>();
        level.grounds = [.. groundTiles];
        level.environmentColliders = [.. obstacles];
        var runner = PlayerTemplates.Controller<PlayerControllerRunner>(game.Setting);
        level.playerController = runner;
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        level.aiBrain = RunAwayHordeAi.Brain();
        tuning.ApplyTo(level, runner);
        runner.collisionShakes = [SmartCameraShakes.Shake.Create(SmartCameraShakes.Shake.SmoothTypes.EaseOut, SmartCameraShakes.Shake.NoiseTypes.Perlin, new Vector3(0.25f, 0.2f, 0f), new Vector3(1.5f, 1.5f, 2.5f), 14f, 0.45f)];
        level.horde = Pack(obj.Transform, tuning.playZoneSize, pack);
        PickUpTemplates.AddDrops(obj);
        return level;
    }

    /// <summary>
    /// The play camera stands at <paramref name="playOffset"/> from an anchor in the zone's middle that slides
    /// sideways with the human, looking a little ahead down the track; the opening sweeps in from <paramref name="introFrom"/>.
    /// </summary>
    public static void Cameras(LevelRunAwayHorde level, Vector3 playOffset, Vector3 introFrom, float fieldOfView)
    {
        ArgumentNullException.ThrowIfNull(level);
        MatchCameras.Build(level, MatchCameraLayout.OverAField(playOffset, introFrom, fieldOfView, IntroSeconds));
        BurstOutInTheOpening(level);
        if (level.cameraGame is not CameraGameRunAwayHorde camera)
        {
            return;
        }

        var anchor = new SceneObject("Camera Anchor", level.Transform);
        var ahead = new SceneObject("Camera Look", anchor.Transform);
        ahead.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        // The group sits on an object of its own: a refresh moves it onto what it frames.
        var group = new SceneObject("Camera Group", level.Transform).AddComponent<CameraTargetGroup>();
        group.Add(anchor.Transform);
        camera.playerTransform = anchor.Transform;
        camera.targetGroup = group;
        camera.VirtualCameraTyped.Follow = anchor.Transform;
        camera.VirtualCameraTyped.LookAt = ahead.Transform;
    }

    // Halfway through the opening the pack lunges at the runners' backs, a mark in the middle of the zone's rear edge.
    private static void BurstOutInTheOpening(LevelRunAwayHorde level)
    {
        var mark = new SceneObject("Horde Intro Trigger", level.Transform);
        mark.SetActive(false);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, -level.playZoneSize.Z / 2f);
        mark.AddComponent<HordeIntroTrigger>();
        level.introduction?.PlayableDirector?.AddCue(IntroSeconds * 0.5f, () => mark.SetActive(true));
    }

    // The pack, staggered in a wedge behind the zone's rear edge, running on the spot as the track goes by.
    private static HordeMulti Pack(Transform level, Vector3 zone, IReadOnlyList<RaptorModel.Look> looks)
    {
        var obj = new SceneObject("Horde", level);
        var horde = obj.AddComponent<HordeMulti>();
        horde.attackRadius = 2.5f;
        var rear = -zone.Z / 2f;
        var places = new (float X, float Z)[] { (-0.3f, -1.2f), (-0.8f, -2.4f), (0.6f, -2f), (-0.05f, -3.3f), (0.95f, -3.6f), (-1f, -3.9f), (0.35f, -4.8f) };
        for (var i = 0; i < places.Length; i++)
        {
            var (x, z) = places[i];
            RaptorModel.Build(obj.Transform, new Vector3(x * zone.X / 2f, 0f, rear + z), looks[i % looks.Count]);
        }

        return horde;
    }
}
