using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Players.PlayerControllers;

/// <summary>
/// Path-finding walking plus a sensor per lane, updated every physics step: how far across each lane
/// is, what comes along it, which lane the player stands in and which lane is best to be in.
/// </summary>
/// <remarks>
/// The best lane weighs the room a lane gives against the way to it: a lane's room is its free distance
/// (<see cref="VehiculeLineSensorData.FreeDistance"/>), capped at <see cref="roomHorizon"/> (beyond it all lanes are alike), less
/// how far the waves come in the time it takes to walk across to it, and no more than the room of any
/// lane crossed on the way. The lane with the most room wins; on a tie the nearer one, so the current
/// lane keeps its place unless moving gains something.
/// </remarks>
public class PlayerControllerDodgeWave : PlayerControllerMoveOnPathfinding
{
    /// <summary>Room beyond which a lane counts as free, world units.</summary>
    public float roomHorizon = 30f;

    private readonly List<VehiculeLineSensorData> vehiculeLineSensorDatas = [];
    private int onVehiculeLineIndex = -1;
    private int bestVehiculeLineIndex = -1;

    public IReadOnlyList<VehiculeLineSensorData> VehiculeLineSensorDatas => vehiculeLineSensorDatas;

    public int NumberOfLine => vehiculeLineSensorDatas.Count;

    /// <summary>The lane the player stands in; null before the first update or without lanes.</summary>
    public VehiculeLineSensorData? OnVehiculeLine => onVehiculeLineIndex >= 0 ? vehiculeLineSensorDatas[onVehiculeLineIndex] : null;

    /// <summary>The lane best to be in; null before the first update or without lanes.</summary>
    public VehiculeLineSensorData? BestVehiculeLine => bestVehiculeLineIndex >= 0 ? vehiculeLineSensorDatas[bestVehiculeLineIndex] : null;

    protected override void Start()
    {
        base.Start();
        vehiculeLineSensorDatas.Clear();
        if (WaveManager.Instance is { } manager)
        {
            for (var i = 0; i < manager.Lines.Count; i++)
            {
                vehiculeLineSensorDatas.Add(new VehiculeLineSensorData { vehiculeLine = manager.Lines[i], index = i });
            }
        }
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        UpdateSensors();
    }

    /// <summary>Reads every lane from where the player stands now.</summary>
    public void UpdateSensors()
    {
        if (vehiculeLineSensorDatas.Count == 0)
        {
            return;
        }

        var position = Transform.Position;
        var nearest = 0;
        foreach (var sensor in vehiculeLineSensorDatas)
        {
            var lane = sensor.vehiculeLine!;
            sensor.playerDistance = MathF.Abs(lane.Transform.Position.X - position.X);
            sensor.hasClosestVehicule = lane.ClosestWaveObject(position, out sensor.closestVehicule, out sensor.closestVehiculeDistance);
            sensor.freeDistance = lane.FreeDistance(position.Z);
            if (sensor.playerDistance < vehiculeLineSensorDatas[nearest].playerDistance)
            {
                nearest = sensor.index;
            }
        }

        onVehiculeLineIndex = nearest;
        bestVehiculeLineIndex = BestLane(vehiculeLineSensorDatas, nearest, roomHorizon, (WaveManager.Instance?.Speed ?? 0f) / MathF.Max(velocityMax, 0.01f));
    }

    /// <summary>
    /// The lane with the most room once the way to it is paid for. A lane's room is its free distance capped
    /// at <paramref name="horizon"/>, less <paramref name="wavePerWalk"/> (wave speed over walking speed) times
    /// the distance across to it; a lane further out is only as roomy as the tightest lane crossed on the way,
    /// since the player walks through each of them. Ties go to the lane nearer the player, so the current
    /// lane stays best unless moving gains something.
    /// </summary>
    public static int BestLane(IReadOnlyList<VehiculeLineSensorData> sensors, int current, float horizon, float wavePerWalk)
    {
        ArgumentNullException.ThrowIfNull(sensors);
        var best = current;
        var bestRoom = Room(sensors[current], horizon, wavePerWalk);
        foreach (var step in (ReadOnlySpan<int>)[-1, 1])
        {
            // The lanes crossed on the way out; the current one is left as soon as the walk starts.
            var onTheWay = float.PositiveInfinity;
            for (var i = current + step; i >= 0 && i < sensors.Count; i += step)
            {
                onTheWay = MathF.Min(onTheWay, Room(sensors[i], horizon, wavePerWalk));
                if (onTheWay > bestRoom + 1e-4f || (MathF.Abs(onTheWay - bestRoom) <= 1e-4f && sensors[i].playerDistance < sensors[best].playerDistance))
                {
                    best = i;
                    bestRoom = onTheWay;
                }
            }
        }

        return best;
    }

    private static float Room(VehiculeLineSensorData sensor, float horizon, float wavePerWalk) =>
        MathF.Min(sensor.freeDistance, horizon) - (wavePerWalk * sensor.playerDistance);
}
