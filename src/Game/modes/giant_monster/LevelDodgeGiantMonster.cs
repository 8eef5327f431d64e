using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Cameras;
using Utils;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// The giant-monster match: everyone starts on a ring about the middle of a round arena, and the monster,
/// kept out of sight through the opening, starts its hunt as play begins.
/// </summary>
public sealed class LevelDodgeGiantMonster : LevelSceneDefaultGridGraph<LevelDodgeGiantMonster>
{
    public GiantMonster? giantMonster;
    public float spawnRadius = 2f;

    /// <summary>
    /// Which way the defeat view looks at a human that ends in the monster's mouth: from the human, in the monster's
    /// own frame (+z ahead of it), so it looks the monster in the face. Zero keeps the usual defeat view.
    /// </summary>
    public Vector3 defeatInMouthDirection;

    /// <summary>How many times farther back than the usual defeat view that view stands, so the monster's head shows too.</summary>
    public float defeatInMouthDistance = 1f;

    /// <summary>The round arena's radius about the level: ground beyond it is no one's to walk. 0 keeps the grid as scanned.</summary>
    public float arenaRadius;

    public GiantMonster? GiantMonster => giantMonster;

    public override List<Vector3> SpawnPosition(int count) => SpawnHelper.InCircle(Transform.Position, Quaternion.Identity, spawnRadius, count);

    protected override void OnGridScanned()
    {
        if (arenaRadius <= 0f)
        {
            return;
        }

        var centre = Transform.Position;
        var graph = GridGraph;
        for (var node = 0; node < graph.NodeCount; node++)
        {
            var offset = graph.NodePosition(node) - centre;
            if ((offset.X * offset.X) + (offset.Z * offset.Z) > arenaRadius * arenaRadius)
            {
                graph.SetWalkable(graph.X(node), graph.Z(node), false);
            }
        }
    }

    /// <summary>
    /// <paramref name="point"/> pulled in onto the arena's round edge when beyond it, a node's width inside the
    /// grid's stepped border, so something pressing against the edge slides round it instead of catching on a step.
    /// </summary>
    public Vector3 KeepInArena(Vector3 point)
    {
        var reach = arenaRadius - GridGraph.NodeSize;
        if (reach <= 0f)
        {
            return point;
        }

        var centre = Transform.Position;
        var offset = new Vector2(point.X - centre.X, point.Z - centre.Z);
        if (offset.LengthSquared() <= reach * reach)
        {
            return point;
        }

        offset *= reach / offset.Length();
        return new Vector3(centre.X + offset.X, point.Y, centre.Z + offset.Y);
    }

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        if (giantMonster is not null)
        {
            (cameraGame as CameraGameDodgeGiantMonster)?.SetPlayerAndTrex(player, giantMonster.Transform);
        }
    }

    public override void IntroductionPlayableEnd()
    {
        base.IntroductionPlayableEnd();
        giantMonster?.SceneObject.SetActive(true);
    }

    /// <summary>The monster joins the defeat view, frozen as it was; a human in its mouth is seen from in front of it.</summary>
    public override void EndMenuShowDefeat()
    {
        if (giantMonster is null)
        {
            base.EndMenuShowDefeat();
            return;
        }

        if (Human is { } human && ReferenceEquals(giantMonster.PlayerEated, human) && defeatInMouthDirection != Vector3.Zero)
        {
            cameraDefeat?.FrameFrom(Vector3.Transform(defeatInMouthDirection, giantMonster.Transform.Rotation), defeatInMouthDistance);
        }

        base.EndMenuShowDefeat();
        if (giantMonster.GiantMonsterVisual is { } visual)
        {
            visual.SetLayer(Game.Instance!.Setting.layerRenderMenu);
            visual.DisableAnimation();
        }
    }
}
