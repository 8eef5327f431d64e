using System.Numerics;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Steps into a neighbouring lane: any (<see cref="MoveTypes.Random"/>), one of those with the most room
/// (<see cref="MoveTypes.Better"/>), or the one toward the best lane (<see cref="MoveTypes.ToBest"/>).
/// Succeeds at once when no lane change is useful. With <see cref="vehiculeInDirectionInfluence"/> the
/// player also steps back the closer the traffic is.
/// </summary>
public sealed class MoveToSideLine : MoveTo
{
    // A lane within this much room of the roomiest still counts as one of the best.
    private const float CloseRoom = 1.5f;

    public MoveTypes moveType = MoveTypes.Random;
    public float randomizeX = 3f;
    public float randomizeZ = 3f;
    public bool vehiculeInDirectionInfluence;
    public SharedFloat vehiculeInDirectionInfluenceFactor = 1f;
    public SharedFloat detectionDistance = 20f;
    public float vehiculeInDirectionInfluenceDetectionFactor = 0.75f;

    // Sized for the lanes either side and this one, so the first choice in play does not grow them.
    private readonly List<VehiculeLineSensorData> candidates = new(3);
    private readonly List<VehiculeLineSensorData> closePossibilities = new(3);
    private bool movementValid;
    private Vector3 target;

    public enum MoveTypes
    {
        Random = 0,
        Better = 1,
        ToBest = 2,
    }

    /// <summary>Whether a lane change was chosen at start.</summary>
    public bool MovementValid => movementValid;

    /// <summary>Where the step chosen at start goes; the player's own position when no change is useful.</summary>
    public Vector3 Target => target;

    protected override Vector3 TargetPosition() => target;

    protected override bool ExtraSuccess() => !movementValid;

    protected override void OnStart()
    {
        ChooseTarget();
        base.OnStart();
    }

    private void ChooseTarget()
    {
        var controller = player.Required.PlayerControllerHas<PlayerControllerDodgeWave>()
            ?? throw new InvalidOperationException($"{nameof(MoveToSideLine)} needs a player that walks the dodge-wave lanes.");
        var position = controller.Transform.Position;
        movementValid = false;
        target = position;
        if (controller.OnVehiculeLine is not { } current)
        {
            return;
        }

        var lane = Choose(controller, current);
        if (lane is null)
        {
            return;
        }

        movementValid = true;
        var random = Tree.World.Random;
        var x = lane.VehiculeLine!.Transform.Position.X + ((0.5f - random.NextFloat()) * randomizeX);
        var z = position.Z + ((0.5f - random.NextFloat()) * randomizeZ);
        if (vehiculeInDirectionInfluence)
        {
            // Step back the closer the traffic on either lane.
            var closest = MathF.Min(current.ClosestVehiculeDistance, lane.ClosestVehiculeDistance);
            var k = Math.Clamp(closest / (detectionDistance.Value * vehiculeInDirectionInfluenceDetectionFactor), 0f, 1f);
            z -= vehiculeInDirectionInfluenceFactor.Value * (1f - k);
        }

        target = Snapped(new Vector3(x, position.Y, z));
    }

    private VehiculeLineSensorData? Choose(PlayerControllerDodgeWave controller, VehiculeLineSensorData current)
    {
        var sensors = controller.VehiculeLineSensorDatas;
        var i = current.Index;
        candidates.Clear();
        if (i > 0)
        {
            candidates.Add(sensors[i - 1]);
        }

        if (i < controller.NumberOfLine - 1)
        {
            candidates.Add(sensors[i + 1]);
        }

        var random = Tree.World.Random;
        switch (moveType)
        {
            case MoveTypes.Random:
                return candidates.Count == 0 ? null : candidates[random.Range(0, candidates.Count)];
            case MoveTypes.Better:
                Rank(current);
                var pick = closePossibilities[random.Range(0, closePossibilities.Count)];
                return pick == current ? null : pick;
            default:
                if (controller.BestVehiculeLine is not { } best || best.Index == i)
                {
                    return null;
                }

                // Only the side toward the best lane; written out, as a predicate here would be a new closure every step.
                for (var k = candidates.Count - 1; k >= 0; k--)
                {
                    if (Math.Sign(candidates[k].Index - i) != Math.Sign(best.Index - i))
                    {
                        candidates.RemoveAt(k);
                    }
                }

                Rank(current);
                foreach (var lane in closePossibilities)
                {
                    if (lane != current)
                    {
                        return lane;
                    }
                }

                return null;
        }
    }

    // The current lane joins the side lanes; the roomiest first, and every other within CloseRoom of it.
    private void Rank(VehiculeLineSensorData current)
    {
        candidates.Add(current);

        // Stable insertion sort, roomiest first: a handful of lanes, drawn many times a tick, so no allocation.
        for (var i = 1; i < candidates.Count; i++)
        {
            var lane = candidates[i];
            var at = i;
            while (at > 0 && candidates[at - 1].ClosestVehiculeDistance < lane.ClosestVehiculeDistance)
            {
                candidates[at] = candidates[at - 1];
                at--;
            }

            candidates[at] = lane;
        }

        var roomiest = candidates[0].ClosestVehiculeDistance;
        closePossibilities.Clear();
        closePossibilities.Add(candidates[0]);
        for (var k = 1; k < candidates.Count; k++)
        {
            // Two lanes with nothing coming are alike, though infinity plus the margin is no more than infinity.
            var room = candidates[k].ClosestVehiculeDistance;
            if (float.IsPositiveInfinity(room) || room + CloseRoom > roomiest)
            {
                closePossibilities.Add(candidates[k]);
            }
        }
    }
}
