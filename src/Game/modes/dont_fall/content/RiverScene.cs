using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// The river: six lanes of logs drifting both ways between grassy, wooded banks, bobbing up out of the
/// rapids at one end of their lane and going under in the rapids at the other.
/// </summary>
public static class RiverScene
{
    public const string Name = "DontFallRiver";

    private const string LevelAsset = "levels/dont_fall_river";
    private const int LaneCount = 6;
    private const float LaneSpacing = 1.6f;
    private const float LaneEnd = 22f;

    private static readonly float[] LogLengths = [3f, 4f, 5.5f, 4f];

    public static void Build(Scene scene)
    {
        // Neighbouring currents run opposite ways, so logs slide past each other and riders can change direction.
        var lanes = Lanes.Alternating(LaneCount, LaneSpacing, LaneEnd);
        var level = DontFallLevelParts.Level(DontFallLevelParts.Tuning(LevelAsset), setting => LogTemplates.Create(setting, LogLengths), lanes);
        DontFallLevelParts.Cameras(level, new Vector3(0f, 14f, -10f), new Vector3(9f, 15f, 34f), 50f);
        DontFallLevelParts.Sun(1.05f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#9ED8F5");
        atmosphere.fogStart = 35f;
        atmosphere.fogEnd = 85f;
        RiverDecor.Build(halfWidth: (LaneCount * LaneSpacing / 2f) + 0.4f, rapidsZ: LaneEnd + 1f);
    }
}
