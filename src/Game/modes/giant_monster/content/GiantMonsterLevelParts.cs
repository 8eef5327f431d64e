using System.Numerics;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Content.Kit;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// What every giant-monster level is made of: the match on a round arena's grid, the monster with its mouth
/// and warning line, the participants and the cameras. The monster's look and the scenery are the caller's.
/// </summary>
public static class GiantMonsterLevelParts
{
    private const float IntroSeconds = 2.6f;
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.6f;
    private const float NodeSize = 0.5f;

    public static GiantMonsterTuning Tuning(string levelAsset) => GiantMonsterTuning.Of(Engine.Assets.AssetDatabase.Default, levelAsset);

    /// <summary>What differs between the monsters: their look, and where their mouth and body are.</summary>
    /// <param name="Visual">Builds the monster's visual under it.</param>
    /// <param name="Mouth">The mouth's centre from the monster's feet, facing +z: the point it eats at.</param>
    /// <param name="BodyRadius">Half the body's width.</param>
    /// <param name="LineColours">The warning line's near and far colours.</param>
    /// <param name="FaceView">Which way the defeat view looks at a human held in the mouth, in the monster's frame; zero for the usual view.</param>
    public readonly record struct Monster(Func<GiantMonster, GiantMonsterVisual> Visual, Vector3 Mouth, float BodyRadius, (string Near, string Far) LineColours, Vector3 FaceView = default);

    // Far enough back from a human in the mouth for the monster's head to show round it.
    private const float FaceViewDistance = 1.7f;

    /// <summary>The match on a round arena of the tuning's radius about the origin, hunted by <paramref name="kind"/>.</summary>
    public static LevelDodgeGiantMonster Level(GiantMonsterTuning tuning, Monster kind)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        var game = Game.Instance ?? throw new InvalidOperationException("A giant-monster level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelDodgeGiantMonster>();
        var cells = (int)MathF.Ceiling((2f * tuning.arenaRadius) / NodeSize) + 2;
        level.gridGraph = new GridGraph { Width = cells, Depth = cells, NodeSize = NodeSize, AgentRadius = BodyRadius };
        level.playerController = PlayerTemplates.SizedWalker<PlayerControllerMoveOnPathfinding>(game.Setting, BodyRadius, BodyHeight);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        level.aiBrain = GiantMonsterAi.Brain();

        var monster = BuildMonster(obj.Transform, tuning, kind);
        tuning.ApplyTo(level, monster);
        level.giantMonster = monster;
        level.defeatInMouthDirection = kind.FaceView;
        level.defeatInMouthDistance = FaceViewDistance;
        PickUpTemplates.AddDrops(obj);
        return level;
    }

    /// <summary>
    /// The play camera stands behind the human at <paramref name="playOffset"/>, turned to face the monster; the
    /// opening circles in from <paramref name="introFrom"/>.
    /// </summary>
    public static void Cameras(LevelDodgeGiantMonster level, Vector3 playOffset, Vector3 introFrom, float fieldOfView)
    {
        ArgumentNullException.ThrowIfNull(level);
        MatchCameras.Build(level, MatchCameraLayout.OverAField(playOffset, introFrom, fieldOfView, IntroSeconds));
        if ((level.cameraGame as ManagedVirtualCamera)?.VirtualCameraTyped.Body is FollowOffsetBody body)
        {
            body.InTargetSpace = true;
        }
    }

    // Off until the opening hands over, between the middle and the far edge, facing the middle.
    private static GiantMonster BuildMonster(Transform level, GiantMonsterTuning tuning, Monster kind)
    {
        var obj = new SceneObject("Giant Monster", level);
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 0f, tuning.arenaRadius * 0.6f);
        obj.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        var monster = obj.AddComponent<GiantMonster>();
        var body = obj.AddComponent<CharacterBody>();
        body.Radius = kind.BodyRadius;
        body.Height = 2f * kind.BodyRadius;
        body.Center = new Vector3(0f, kind.BodyRadius, 0f);

        // The grid keeps it on the arena; nothing else stops a charge.
        body.CollisionMask = 0;
        monster.characterController = body;
        monster.eatZoneTransform = MonsterRig.Point("Eat Zone", obj.Transform, kind.Mouth);
        monster.line = WarningLine(level, tuning.eatZoneRadius, kind.LineColours);
        monster.giantMonsterVisual = kind.Visual(monster);
        return monster;
    }

    private static LineShape WarningLine(Transform level, float mouthRadius, (string Near, string Far) colours)
    {
        var line = new SceneObject("Warning Line", level).AddComponent<LineShape>();
        line.Width = 2f * mouthRadius;
        line.StartColor = Color.FromHex(colours.Near);
        line.EndColor = Color.FromHex(colours.Far);
        line.DashLength = 1.1f;
        line.GapLength = 0.45f;
        line.EdgeSoftness = 0.3f;
        line.Lift = 0.08f;
        return line;
    }
}
