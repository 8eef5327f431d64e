/*
 * Ties the mode together for the match code through overrides: the buildable scenes, the level,
 * controller and tuning types, the bots' brain, the emblem and the game camera. It keeps no state
 * of a running hunt; that lives in GiantMonster, which LevelDodgeGiantMonster switches on when the
 * introduction ends.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Modes.GiantMonsters.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.GiantMonsters;

/// <summary>One huge monster hunts everyone on a round arena: it aims along a warning line, charges and eats whoever it catches.</summary>
public sealed class GiantMonsterMode : HazardMode
{
    public override string Name => "giant_monster";

    /// <summary>
    /// Filled once per mode instance and matched by exact, case-sensitive name. Two scenes sharing
    /// a Name would not throw: the later entry replaces the earlier.
    /// </summary>
    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [JungleScene.Name] = JungleScene.Build,
        [LagoonScene.Name] = LagoonScene.Build,
        [StadiumScene.Name] = StadiumScene.Build,
    };

    /// <summary>
    /// GiantMonster and MonsterOfMatch look the level up as this very type, so it must change
    /// together with them.
    /// </summary>
    public override Type LevelType => typeof(LevelDodgeGiantMonster);

    public override Type ControllerType => typeof(PlayerControllerMoveOnPathfinding);

    public override Type TuningType => typeof(GiantMonsterTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => GiantMonsterTuning.Of(assets, levelAsset);

    public override Fraymark.Players.AiBrain Brain() => GiantMonsterAi.Brain();

    // A monster's fangs.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#FF6B6B"))
        .Polygon(Color.White, new(50f, 200f), new(120f, 200f), new(85f, 60f))
        .Polygon(Color.White, new(136f, 200f), new(206f, 200f), new(171f, 60f))
        .Paint("Emblem Giant Monster", EmblemPixels);

    /// <summary>
    /// The level's SetupHumanPlayer casts its game camera to this type with "as"; a different
    /// camera would raise no error but never receive the player and monster to follow.
    /// </summary>
    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameDodgeGiantMonster>(name, position, lookAt, fieldOfView);
}
