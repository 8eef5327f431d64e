using Tundrels.Levels.DodgeWaves;

namespace Tundrels.Players.PlayerControllers;

/// <summary>What a dodge-wave player knows of one lane: how far across it is and what comes along it.</summary>
public sealed class VehiculeLineSensorData
{
    public Line? vehiculeLine;
    public int index = -1;
    public float playerDistance = float.PositiveInfinity;
    public bool hasClosestVehicule;
    public WaveObject? closestVehicule;
    public float closestVehiculeDistance = float.PositiveInfinity;

    public Line? VehiculeLine => vehiculeLine;

    public int Index => index;

    /// <summary>|lane x − player x|.</summary>
    public float PlayerDistance => playerDistance;

    public bool HasClosestVehicule => hasClosestVehicule;

    public WaveObject? ClosestVehicule => closestVehicule;

    /// <summary>How far ahead in z the lane's nearest coming object is; +infinity when none comes.</summary>
    public float ClosestVehiculeDistance => closestVehiculeDistance;
}
