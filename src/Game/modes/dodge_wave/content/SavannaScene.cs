/*
 * Assembles the savanna level from a herd of three elephant kinds, with the match built first
 * because the cameras and atmosphere attach to it. One lane list drives both the herd and the
 * trampled tracks, so they stay aligned. Building the match throws if no game is running.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>The savanna: an elephant stampede runs down seven tracks across the dry grass, toward the camera.</summary>
public static class SavannaScene
{
    public const string Name = "DodgeWaveSavanna";

    private const string LevelAsset = "levels/dodge_wave_savanna";
    private const int LaneCount = 7;
    private const float LaneSpacing = 3f;
    private const float LaneEnd = 28f;
    /// <summary>
    /// The width is exactly seven lanes of 3, and half of it, 10.5, is where the decor's shrubs
    /// begin to be measured from.
    /// </summary>
    private static readonly Vector2 Field = new(21f, 14f);

    /// <summary>
    /// Length keeps pace with scale: 3.2 times 1.12 is about 3.6, and 3.2 times 0.85 about 2.7.
    /// </summary>
    private static readonly ElephantTemplates.Kind[] Herd =
    [
        new(3.2f, 1f, "#838C96", "#69717B"),
        new(3.6f, 1.12f, "#78818B", "#5F6770"),
        new(2.7f, 0.85f, "#8E969F", "#737B84"),
    ];

    public static void Build(Scene scene)
    {
        var lanes = Lanes.Parallel(LaneCount, LaneSpacing, LaneEnd, -LaneEnd).ToList();
        var level = DodgeWaveLevelParts.Level(DodgeWaveLevelParts.Tuning(LevelAsset), ElephantTemplates.Create(Herd), lanes, Field);
        DodgeWaveLevelParts.Cameras(level, new Vector3(0f, 13f, -11f), new Vector3(10f, 16f, 36f), 50f);
        Sun.Add(0.95f, pitch: 50f, yaw: -25f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#F1C98A");
        atmosphere.ambient = new Color(0.44f, 0.41f, 0.37f);
        atmosphere.fogStart = 40f;
        atmosphere.fogEnd = 110f;
        SavannaDecor.Build(lanes, Field.X / 2f, LaneEnd);
    }
}
