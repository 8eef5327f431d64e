/*
 * Ties the bonus dinosaur level into the shared match code, which finds this mode through
 * HazardModes by scene name or by the level's type. Scene building, tuning and the camera are
 * handed on to other classes. Autoplay works by giving the dinosaur a steering delegate, which the
 * dinosaur then calls in its own physics step in place of the stick.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;
using Tundrels.Levels;
using Tundrels.Levels.BonusMonsters;
using Tundrels.Modes.BonusMonster.Content;

namespace Tundrels.Modes.BonusMonster;

/// <summary>The bonus level: the player is the dinosaur for once, and eats the people running from it.</summary>
public sealed class BonusMonsterMode : HazardMode
{
    public override string Name => "bonus_monster";

    public override IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [TownScene.Name] = TownScene.Build,
    };

    public override Type LevelType => typeof(LevelBonusMonster);

    public override Type ControllerType => typeof(PlayerControllerMonster);

    public override Type TuningType => typeof(BonusMonsterTuning);

    public override object LoadTuning(AssetDatabase assets, string levelAsset) => BonusMonsterTuning.Of(assets, levelAsset);

    public override void AutoplayBonus(LevelSceneBonus level)
    {
        // Matches only while the level has a dinosaur and that dinosaur has no pilot, so repeated
        // calls after the first do nothing.
        if (level is LevelBonusMonster { monster: { AutoPilot: null } } bonus)
        {
            TakeTheWheel(bonus);
        }
    }

    // Apart, so the pilot's closure is made once, not on each of the autoplay's frames.
    private static void TakeTheWheel(LevelBonusMonster bonus)
    {
        // Non-null because the caller's pattern has matched a dinosaur; the closure keeps this one
        // even if the level's field changes later.
        var monster = bonus.monster!;
        monster.AutoPilot = () => MonsterAutopilot.Steer(bonus, monster);
    }

    // Gold for a bonus.
    public override Texture2D PaintEmblem() => new IconPainter()
        .Box(new Vector2(128f), new Vector2(128f), 0f, Color.FromHex("#FFC93C"))
        .Star(new Vector2(128f, 124f), 100f, 44f, 5, Color.White)
        .Paint("Emblem Bonus", EmblemPixels);

    public override ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView) =>
        MatchCameras.Create<CameraGameBonusMonster>(name, position, lookAt, fieldOfView);
}
