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

    /// <summary>Room ahead on the lane: to the near end of what comes, 0 while something is alongside the player.</summary>
    public float freeDistance = float.PositiveInfinity;

    public Line? VehiculeLine => vehiculeLine;

    public int Index => index;

    /// <summary>|lane x − player x|.</summary>
    public float PlayerDistance => playerDistance;

    public bool HasClosestVehicule => hasClosestVehicule;

    public WaveObject? ClosestVehicule => closestVehicule;

    /// <summary>How far ahead in z the lane's nearest coming object is; +infinity when none comes.</summary>
    public float ClosestVehiculeDistance => closestVehiculeDistance;

    /// <summary>
    /// How far the lane is free ahead of the player: <see cref="ClosestVehiculeDistance"/> is measured to
    /// an object's middle, so a long lorry is nearer than it reads, and one that has passed its middle
    /// may still be sweeping by.
    /// </summary>
    public float FreeDistance => freeDistance;
}
