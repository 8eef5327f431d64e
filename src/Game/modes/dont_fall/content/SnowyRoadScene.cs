using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// The snowy road: six lanes of trucks, each lane the other way from its neighbours so trucks pass each
/// other and riders can change direction, their snowy roofs the decks, under falling snow that streams
/// with the ride.
/// </summary>
public static class SnowyRoadScene
{
    public const string Name = "DontFallRoad";

    private const string LevelAsset = "levels/dont_fall_road";
    private const int LaneCount = 6;
    private const float LaneSpacing = 2.55f;
    private const float LaneEnd = 26f;

    private static readonly (float Length, TruckTemplates.Livery Livery)[] Trucks =
    [
        (6.5f, new("#2E86DE", "#E63946", "#F7F7F2")),
        (8.5f, new("#E63946", "#FFC43D", "#E63946")),
        (6.5f, new("#F7F7F2", "#2A9D8F", "#FFC43D")),
        (8.5f, new("#2A9D8F", "#8E5CD9", "#F7F7F2")),
        (8.5f, new("#8E5CD9", "#FF8C42", "#F7F7F2")),
    ];

    public static void Build(Scene scene)
    {
        // Toward the camera and away from it in turn, across the road.
        var lanes = Lanes.Alternating(LaneCount, LaneSpacing, LaneEnd);
        var level = DontFallLevelParts.Level(DontFallLevelParts.Tuning(LevelAsset), setting => TruckTemplates.Create(setting, Trucks), lanes);
        DontFallLevelParts.Cameras(level, new Vector3(0f, 15f, -11f), new Vector3(-10f, 17f, 38f), 50f);
        DontFallLevelParts.Sun(0.95f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#D3E4F0");
        atmosphere.ambient = new Color(0.55f, 0.58f, 0.66f);
        atmosphere.fogStart = 28f;
        atmosphere.fogEnd = 75f;
        Snow(level.SceneObject);
        RoadDecor.Build(halfWidth: LaneCount * LaneSpacing / 2f, laneSpacing: LaneSpacing, roadLevel: -TruckTemplates.RoofHeight);
    }

    private static void Snow(SceneObject level)
    {
        var snow = level.AddComponent<SnowManager>();

        // Against the truck's way, so the flakes stream past like a head wind.
        snow.value = -7f;
        snow.particleSystem = DontFallEffects.Snowfall(new SceneObject("Snowfall", level.Transform));
    }
}
