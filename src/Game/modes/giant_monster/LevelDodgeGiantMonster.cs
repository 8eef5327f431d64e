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

    /// <summary>The monster joins the defeat view, frozen as it was.</summary>
    public override void EndMenuShowDefeat()
    {
        base.EndMenuShowDefeat();
        if (giantMonster?.GiantMonsterVisual is { } visual)
        {
            visual.SetLayer(Game.Instance!.Setting.layerRenderMenu);
            visual.DisableAnimation();
        }
    }
}
