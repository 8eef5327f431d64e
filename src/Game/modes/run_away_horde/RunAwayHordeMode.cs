/*
 * Tells the match code what makes up this mode: the scenes it can build, the level, controller and
 * tuning types that go together, and how the brain, emblem and camera are made. It keeps no match
 * state of its own. A scene name leads through Scenes to the Build method that fills in the level,
 * while steering and knock-back run in PlayerControllerRunner and the AI's choices come from
 * RunAwayHordeAi.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Modes.RunAwayHorde.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.RunAwayHorde;

/// <summary>Everyone runs from a horde of raptors down a scrolling track, dodging the obstacles that would knock them back into its jaws.</summary>
public sealed class RunAwayHordeMode : HazardMode
{
    public override string Name => "run_away_horde";

    /// <summary>
    /// Keys are compared ordinally, so a scene name has to match exactly, case included.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [CanyonScene.Name] = CanyonScene.Build,
        [JungleTrackScene.Name] = JungleTrackScene.Build,
    };

    public override Type LevelType => typeof(LevelRunAwayHorde);

    /// <summary>
    /// The AI's side-steps look this controller up on their player and throw when it is absent, so
    /// the brain depends on this type.
    /// </summary>
    public override Type ControllerType => typeof(PlayerControllerRunner);

    public override Type TuningType => typeof(RunAwayHordeTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => RunAwayHordeTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => RunAwayHordeAi.Brain();

    // Claw marks: the horde is right behind.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#FF9F1C"))
        .Polygon(Color.White, new(60f, 220f), new(88f, 220f), new(72f, 36f), new(52f, 36f))
        .Polygon(Color.White, new(114f, 230f), new(142f, 230f), new(138f, 26f), new(118f, 26f))
        .Polygon(Color.White, new(168f, 220f), new(196f, 220f), new(204f, 36f), new(184f, 36f))
        .Paint("Emblem Run Away Horde", EmblemPixels);

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameRunAwayHorde>(name, position, lookAt, fieldOfView);
}
