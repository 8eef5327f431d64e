/*
 * Assembles the motorway level: the lanes come first, then the match that runs on them, then
 * cameras, light, fog and scenery. The same lane list feeds both the match and the decor, which
 * keeps the painted lines between the lanes the traffic uses. The game must already be running, or
 * building the match throws.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>The motorway: traffic in seven lanes comes down the road toward the camera; stand in a gap or an empty lane.</summary>
public static class MotorwayScene
{
    public const string Name = "DodgeWaveMotorway";

    private const string LevelAsset = "levels/dodge_wave_motorway";
    private const int LaneCount = 7;
    private const float LaneSpacing = 3.8f;
    private const float LaneEnd = 32f;
    /// <summary>
    /// Seven lanes of 3.8 take up 26.6, just inside the 27 of width, so a change to lane count or
    /// spacing needs this checked too.
    /// </summary>
    private static readonly Vector2 Field = new(27f, 14f);

    private static readonly VehicleTemplates.Kind[] Traffic =
    [
        new(VehicleTemplates.Body.Car, "#E84A5F"),
        new(VehicleTemplates.Body.Car, "#2E86DE"),
        new(VehicleTemplates.Body.Car, "#FFC93C"),
        new(VehicleTemplates.Body.Car, "#F4F4F4"),
        new(VehicleTemplates.Body.Van, "#2A9D8F"),
        new(VehicleTemplates.Body.Van, "#F2A541"),
        new(VehicleTemplates.Body.Lorry, "#6C5CE7"),
    ];

    public static void Build(Scene scene)
    {
        var lanes = Lanes.Parallel(LaneCount, LaneSpacing, LaneEnd, -LaneEnd).ToList();
        var level = DodgeWaveLevelParts.Level(DodgeWaveLevelParts.Tuning(LevelAsset), VehicleTemplates.Create(Traffic), lanes, Field);
        // The opening view starts at z 40, beyond the lane ends at 32.
        DodgeWaveLevelParts.Cameras(level, new Vector3(0f, 13f, -11f), new Vector3(-10f, 16f, 40f), 50f);
        Sun.Add(1f, pitch: 52f, yaw: -30f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#A4D8F5");
        atmosphere.fogStart = 45f;
        atmosphere.fogEnd = 120f;
        MotorwayDecor.Build(lanes, LaneSpacing, Field.X / 2f);
    }
}
