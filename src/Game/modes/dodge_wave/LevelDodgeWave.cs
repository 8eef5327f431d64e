using System.Numerics;
using Fraymark.Players;
using Tundrels.Cameras;
using Utils;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>The dodge-wave match: open ground crossed by the lanes, everyone starting on a ring about the middle.</summary>
public sealed class LevelDodgeWave : LevelSceneDefaultGridGraph<LevelDodgeWave>
{
    public float spawnRadius = 2f;

    /// <summary><paramref name="count"/> points on the ring, the first straight ahead (+z), each next one turned a further share of the circle.</summary>
    public override List<Vector3> SpawnPosition(int count) => SpawnHelper.InCircle(Transform.Position, Quaternion.Identity, spawnRadius, count);

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGameDodgeWave)?.SetPlayer(player);
    }
}
