using System.Numerics;
using SmartGame.Games;
using Tundrels.Engine.Physics;

namespace Tundrels.Levels.RunAwayHordes;

// The lane sensors: one ray per lane ahead of the zone, and the lanes ranked by how far they are free.
public sealed partial class LevelRunAwayHorde
{
    private readonly List<ColliderLine> colliderLines = [];
    private readonly List<int> orderedColliderLines = [];
    private readonly List<int> bestColliderLines = [];

    public int NumberOfLine => numberOfLine;

    public float DistanceRaycast => distanceRaycast;

    /// <summary>The lane sensors, left to right.</summary>
    public IReadOnlyList<ColliderLine> ColliderLines => colliderLines;

    /// <summary>The lanes freest ahead: the best, and those after it within a unit of it.</summary>
    public IReadOnlyList<int> BestColliderLines => bestColliderLines;

    /// <summary>Every lane, freest ahead first; lanes as free as each other keep their last order.</summary>
    public IReadOnlyList<int> OrderedColliderLines => orderedColliderLines;

    private void PlaceSensors()
    {
        colliderLines.Clear();
        orderedColliderLines.Clear();
        if (numberOfLine < 2)
        {
            return;
        }

        var mask = 1 << Game.Instance!.Setting.layerTriggerEnvironment;
        var step = (playZoneSize.X - (2f * lineMargin)) / (numberOfLine - 1);
        for (var j = 0; j < numberOfLine; j++)
        {
            var at = new Vector3(playZoneCenter.X - (playZoneSize.X / 2f) + (j * step), playZoneCenter.Y, playZoneCenter.Z + (playZoneSize.Z / 2f) - lineMargin);
            colliderLines.Add(new ColliderLine(at, mask, distanceRaycast));
            orderedColliderLines.Add(j);
        }
    }

    private void SenseLanes()
    {
        if (colliderLines.Count < 2)
        {
            return;
        }

        foreach (var line in colliderLines)
        {
            line.Sense();
        }

        // Insertion sort: stable, so equally free lanes keep their order, and it allocates nothing.
        for (var i = 1; i < orderedColliderLines.Count; i++)
        {
            var lane = orderedColliderLines[i];
            var free = colliderLines[lane].Closest;
            var j = i - 1;
            while (j >= 0 && colliderLines[orderedColliderLines[j]].Closest < free)
            {
                orderedColliderLines[j + 1] = orderedColliderLines[j];
                j--;
            }

            orderedColliderLines[j + 1] = lane;
        }

        bestColliderLines.Clear();
        var best = colliderLines[orderedColliderLines[0]].Closest;
        bestColliderLines.Add(orderedColliderLines[0]);
        for (var i = 1; i < orderedColliderLines.Count && colliderLines[orderedColliderLines[i]].Closest > best - 1f; i++)
        {
            bestColliderLines.Add(orderedColliderLines[i]);
        }
    }

    /// <summary>A lane sensor: a ray from the zone's front along +z, and how far the lane is free ahead.</summary>
    public sealed class ColliderLine(Vector3 position, int layerMaskTriggerEnvironment, float reach)
    {
        // Sized ahead: a lane first senses a row in play.
        private readonly List<RaycastHit> raycastHits = new(16);
        private readonly float distanceRaycast = reach;
        private float closest = reach;

        public Vector3 Position => position;

        /// <summary>The last hits, nearest first.</summary>
        public IReadOnlyList<RaycastHit> RaycastHits => raycastHits;

        /// <summary>Free distance ahead; the sensor's reach when nothing is in the way.</summary>
        public float Closest => closest;

        public void Sense()
        {
            Physics.RaycastAll(position, Vector3.UnitZ, raycastHits, distanceRaycast, layerMaskTriggerEnvironment, QueryTriggers.Include);
            SortByZ(raycastHits);
            closest = raycastHits.Count > 0 ? raycastHits[0].Point.Z - position.Z : distanceRaycast;
        }

        private static void SortByZ(List<RaycastHit> hits)
        {
            for (var i = 1; i < hits.Count; i++)
            {
                var hit = hits[i];
                var j = i - 1;
                while (j >= 0 && hits[j].Point.Z > hit.Point.Z)
                {
                    hits[j + 1] = hits[j];
                    j--;
                }

                hits[j + 1] = hit;
            }
        }
    }
}
