using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine.Mathematics;
using Tundrels.Levels;
using Utils;

namespace Tundrels.Modes.Practice;

/// <summary>
/// The practice field: open ground with obstacles on a navigation grid, where opponents walk planned
/// paths to random spots and toward the human while the stand-in hazard thins them out.
/// </summary>
public sealed class PracticeFieldLevel : LevelSceneDefaultGridGraph<PracticeFieldLevel>
{
    public float spawnRadius = 3.5f;

    public override List<Vector3> SpawnPosition(int count) => SpawnHelper.InCircle(Vector3.Zero, Quaternion.Identity, spawnRadius, count);

    public override List<Quaternion> SpawnRotation(int count) => [.. Enumerable.Repeat(Rotations.Euler(0f, 180f, 0f), count)];

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGamePractice)?.SetPlayer(player);
    }
}
