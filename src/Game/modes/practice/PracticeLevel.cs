using System.Numerics;
using Fraymark.Players;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Levels;
using Utils;

namespace Tundrels.Modes.Practice;

/// <summary>A round arena: participants start on a ring facing the middle, pick-ups drop anywhere inside.</summary>
public sealed class PracticeLevel : LevelSceneDefault
{
    public float spawnRadius = 3.5f;
    public float dropRadius = 5f;

    public override List<Vector3> SpawnPosition(int count) => SpawnHelper.InCircle(Vector3.Zero, Quaternion.Identity, spawnRadius, count);

    /// <summary>Everyone faces the play camera, so faces show from the start.</summary>
    public override List<Quaternion> SpawnRotation(int count) => [.. Enumerable.Repeat(Rotations.Euler(0f, 180f, 0f), count)];

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGamePractice)?.SetPlayer(player);
    }

    public override void SpawnCollectible(Collectible collectible)
    {
        var random = World.Random;
        var point = random.InsideUnitCircle() * dropRadius;
        var copy = World.Instantiate(collectible, Transform);
        copy.Transform.LocalPosition = new Vector3(point.X, 0f, point.Y);
        copy.Transform.LocalRotation = Rotations.Euler(0f, random.Range(0f, 360f), 0f);
        copy.Spawn();
    }
}
