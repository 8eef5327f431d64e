using System.Numerics;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Content.Creatures;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Levels.BonusMonsters;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>
/// What every bonus dinosaur level is made of: the level with its road tiles and crowd, the dinosaur at the
/// rear of the play zone, the play camera riding behind it, and the counters. The road's and the crowd's
/// looks are the caller's.
/// </summary>
public static class BonusMonsterLevelParts
{
    private const float DinosaurScale = 1.1f;

    public static BonusMonsterTuning Tuning(string levelAsset) => BonusMonsterTuning.Of(Engine.Assets.AssetDatabase.Default, levelAsset);

    internal static LevelBonusMonster Level(BonusMonsterTuning tuning, IReadOnlyList<Transform> groundTiles, IReadOnlyList<TownsfolkModel.Look> crowd)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        var setting = Game.Instance?.Setting ?? throw new InvalidOperationException("A bonus level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelBonusMonster>();
        level.grounds = [.. groundTiles];
        var monster = level.monster = Dinosaur(obj.Transform, tuning.playZoneSize);
        tuning.ApplyTo(level, monster);

        // The crowd's patterns stay switched off under the level; only their copies run.
        var holder = new SceneObject("Townsfolk", obj.Transform);
        holder.SetActive(false);
        for (var i = 0; i < crowd.Count; i++)
        {
            level.characters.Add(TownsfolkModel.Build(holder.Transform, $"Townsperson {i}", crowd[i], setting.layerTriggerPlayer, tuning.bubbleTexts).Transform);
        }

        level.hud = BonusHudBuilder.Build(obj.Transform);
        Cameras(level, monster);
        return level;
    }

    // At the zone's rear, facing up the road; its feet carry the camera's anchor, which leans with the turn.
    private static PlayerControllerMonster Dinosaur(Transform level, Vector3 zone)
    {
        var root = new SceneObject("Dinosaur", level);
        root.Transform.LocalPosition = new Vector3(0f, 0f, -zone.Z / 2f);
        var monster = root.AddComponent<PlayerControllerMonster>();
        var visual = new SceneObject("Visual", root.Transform);
        visual.Transform.LocalScale = new Vector3(DinosaurScale);
        var body = DinosaurBody.Build(visual.Transform);
        var idle = body.Model.SceneObject.AddComponent<TrexAnimator>();
        (idle.animator, idle.tailTransform) = (body.Animator, body.Tail);
        monster.animator = body.Animator;
        monster.visualTransform = visual.Transform;
        monster.footTransform = MonsterRig.Point("Foot", root.Transform, Vector3.Zero);
        monster.eatTransform = MonsterRig.Point("Eat Zone", visual.Transform, new Vector3(0f, 1f, 4.2f));
        monster.eatMouthTransform = MonsterRig.Point("Mouth", body.Head, new Vector3(0f, -0.2f, 1.2f));
        return monster;
    }

    // Behind and above the dinosaur's feet, looking up the road ahead of it.
    private static void Cameras(LevelBonusMonster level, PlayerControllerMonster monster)
    {
        var offset = new Vector3(0f, 12.5f, -11f);
        var foot = monster.footTransform!;
        var camera = MatchCameras.Create<CameraGameBonusMonster>("Camera Game", foot.Position + offset, foot.Position, 55f);
        var look = MonsterRig.Point("Camera Look", foot, new Vector3(0f, 0f, 11f));
        camera.VirtualCameraTyped.Body = new FollowOffsetBody { FollowOffset = offset, Damping = 0.3f };
        camera.VirtualCameraTyped.Follow = foot;
        camera.VirtualCameraTyped.LookAt = look;
        level.cameraGame = camera;
    }
}
