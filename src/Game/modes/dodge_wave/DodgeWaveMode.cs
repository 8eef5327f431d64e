/*
 * Describes the dodge-wave mode to the rest of the game: its name, its scenes, the level,
 * controller and tuning types, and factories for tuning, AI brain, emblem and camera. It keeps no
 * match state; the overrides only name types or pass calls on to the mode's own classes.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Modes.DodgeWave.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.DodgeWave;

/// <summary>Waves of elephants or traffic sweep down parallel lanes: stand between them, or in a lane they leave free.</summary>
public sealed class DodgeWaveMode : HazardMode
{
    public override string Name => "dodge_wave";

    /// <summary>
    /// Maps each scene's name to the method that builds it. Lookup is ordinal, so names must match
    /// exactly, including case.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [SavannaScene.Name] = SavannaScene.Build,
        [MotorwayScene.Name] = MotorwayScene.Build,
    };

    public override Type LevelType => typeof(LevelDodgeWave);

    public override Type ControllerType => typeof(PlayerControllerDodgeWave);

    public override Type TuningType => typeof(DodgeWaveTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => DodgeWaveTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => DodgeWaveAi.Brain();

    // Arrows sweeping across: the herd and the traffic.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#5CCB5F"))
        .Polygon(Color.White, new(40f, 200f), new(110f, 128f), new(40f, 56f), new(76f, 56f), new(146f, 128f), new(76f, 200f))
        .Polygon(Color.FromHex("#FFC93C"), new(120f, 200f), new(190f, 128f), new(120f, 56f), new(156f, 56f), new(226f, 128f), new(156f, 200f))
        .Paint("Emblem Dodge Wave", EmblemPixels);

    /// <summary>
    /// The camera type matters: LevelDodgeWave casts its game camera to CameraGameDodgeWave before
    /// handing it the player, and with another type that step is silently skipped and the view does
    /// not follow.
    /// </summary>
    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameDodgeWave>(name, position, lookAt, fieldOfView);
}
