using System.Numerics;
using Fraymark.Players;
using Tundrels.Cameras;
using Utils;

namespace Tundrels.Levels.MonsterAttacks;

/// <summary>The monster-attack match: everyone starts on a ring about the middle of an arena cut into attack zones.</summary>
public sealed class LevelMonsterAttack : LevelSceneDefaultGridGraph<LevelMonsterAttack>
{
    public Monster? monster;
    public float spawnRadius = 2f;

    public Monster? Monster => monster;

    public override List<Vector3> SpawnPosition(int count) => SpawnHelper.InCircle(Transform.Position, Quaternion.Identity, spawnRadius, count);

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGameMonsterAttack)?.SetPlayer(player);
    }
}
