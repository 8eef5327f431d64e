using System.Numerics;
using Fraymark.Players;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Levels.DontFalls;

/// <summary>
/// The don't-fall match: the lanes are filled before anyone appears, every participant starts on a
/// platform near the middle, and pick-ups wait for the next new platform to ride in on.
/// </summary>
public sealed class LevelDontFall : LevelSceneDefault
{
    public PlatformManager? woodLogManager;

    private readonly List<Collectible> collectibleToSpawns = [];

    /// <summary>Pick-ups dropped by the match, waiting for a platform to arrive on; the manager takes them in order.</summary>
    public List<Collectible> CollectibleToSpawns => collectibleToSpawns;

    public override void OnSpawnBeforePlayer(Action callback)
    {
        var manager = woodLogManager ?? throw new InvalidOperationException($"Level '{Name}' has no platform manager to fill its lanes.");
        manager.PreSpawn(callback);
        PlacePlayers();
    }

    /// <summary>Everyone faces the play camera, so faces show from the start.</summary>
    public override List<Quaternion> SpawnRotation(int count) => [.. Enumerable.Repeat(Rotations.Euler(0f, 180f, 0f), count)];

    public override void SetupHumanPlayer(Player player)
    {
        base.SetupHumanPlayer(player);
        (cameraGame as CameraGameDontFall)?.SetPlayer(player);
    }

    public override void SpawnCollectible(Collectible collectible) => collectibleToSpawns.Add(collectible);

    /// <summary>One deck point on each platform nearest the middle (one more than there are players); players share them in turn.</summary>
    private void PlacePlayers()
    {
        var random = World.Random;
        var points = new List<SpawnPoint>();
        foreach (var platform in Platform.Platforms.OrderBy(platform => MathF.Abs(platform.Transform.Position.Z)))
        {
            if (points.Count > Players.Count)
            {
                break;
            }

            var decks = platform.SpawnPoints;
            points.Add(new SpawnPoint(decks[random.Range(0, decks.Count)], platform));
        }

        if (points.Count == 0)
        {
            throw new InvalidOperationException($"Level '{Name}' has no platform to put its players on.");
        }

        for (var k = 0; k < Players.Count; k++)
        {
            var point = points[k % points.Count];
            var controller = Players[k].PlayerControllerHas<PlayerControllerDontFall>()
                ?? throw new InvalidOperationException($"{Players[k].Name} has no controller to stand on a platform with.");
            controller.Transform.Position = point.Transform.Position;
            controller.SetOnWoodLog(point.WoodLog);
        }
    }

    /// <summary>A deck point and the platform it is on.</summary>
    public sealed record SpawnPoint(Transform Transform, Platform WoodLog);
}
