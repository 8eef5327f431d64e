/*
 * Describes the don't-fall mode through HazardMode's overrides: its scenes, the types for its
 * level, controller and tuning, and factories for the AI brain, emblem and game camera. It keeps
 * no match state; the play itself runs in LevelDontFall and the platforms.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Modes;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Levels.DontFalls;

/// <summary>Lanes of drifting logs or driving trucks: stay on a platform until it leaves its lane.</summary>
public sealed class DontFallMode : HazardMode
{
    public override string Name => "dont_fall";

    /// <summary>
    /// Maps names to build methods, so creating the mode builds no scene. Ordinal lookup makes
    /// names case-sensitive.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [RiverScene.Name] = RiverScene.Build,
        [SnowyRoadScene.Name] = SnowyRoadScene.Build,
    };

    public override Type LevelType => typeof(LevelDontFall);

    /// <summary>
    /// LevelDontFall looks for this controller on every player when placing them on platforms, and
    /// throws if one lacks it.
    /// </summary>
    public override Type ControllerType => typeof(PlayerControllerDontFall);

    public override Type TuningType => typeof(DontFallTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => DontFallTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => DontFallAi.Brain();

    // A log afloat on the river's waves.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#3FA7F5"))
        .Polygon(Color.FromHex("#BFE9FF"), new(0f, 70f), new(40f, 95f), new(85f, 70f), new(128f, 95f), new(170f, 70f), new(215f, 95f), new(256f, 70f), new(256f, 0f), new(0f, 0f))
        .Box(new Vector2(128f, 128f), new Vector2(92f, 28f), 26f, Color.FromHex("#B07A45"))
        .Circle(new Vector2(52f, 128f), 20f, Color.FromHex("#E3B27A"))
        .Paint("Emblem Dont Fall", EmblemPixels);

    /// <summary>
    /// The camera type matters: LevelDontFall casts to CameraGameDontFall before handing over the
    /// human player, and with another type it would silently skip that, leaving the camera without
    /// a target.
    /// </summary>
    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameDontFall>(name, position, lookAt, fieldOfView);
}
