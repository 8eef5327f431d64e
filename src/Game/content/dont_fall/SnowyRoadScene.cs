using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Content.DontFall;

/// <summary>
/// The snowy road: two carriageways of three lanes, trucks coming toward the play camera on the left and
/// going away on the right, their snowy roofs the decks, under falling snow that streams with the ride.
/// </summary>
public static class SnowyRoadScene
{
    public const string Name = "DontFallRoad";

    private const string LevelAsset = "levels/dont_fall_road";
    private const int LanesEachWay = 3;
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
        var level = DontFallLevelParts.Level(DontFallLevelParts.Tuning(LevelAsset), setting => TruckTemplates.Create(setting, Trucks), Lanes());
        DontFallLevelParts.Cameras(level, new Vector3(0f, 15f, -11f), new Vector3(-10f, 17f, 38f), 50f);
        DontFallLevelParts.Sun(0.95f);
        var atmosphere = level.SceneObject.AddComponent<Atmosphere>();
        atmosphere.sky = Color.FromHex("#D3E4F0");
        atmosphere.ambient = new Color(0.55f, 0.58f, 0.66f);
        atmosphere.fogStart = 28f;
        atmosphere.fogEnd = 75f;
        Snow(level.SceneObject);
        RoadDecor.Build(halfWidth: LanesEachWay * LaneSpacing, laneSpacing: LaneSpacing, roadLevel: -TruckTemplates.RoofHeight);
    }

    /// <summary>Toward the camera on the left carriageway, away from it on the right.</summary>
    private static IEnumerable<DontFallLevelParts.Lane> Lanes()
    {
        for (var i = 0; i < LanesEachWay; i++)
        {
            var x = (i + 0.5f) * LaneSpacing;
            yield return new DontFallLevelParts.Lane(-x, LaneEnd, -LaneEnd);
            yield return new DontFallLevelParts.Lane(x, -LaneEnd, LaneEnd);
        }
    }

    private static void Snow(SceneObject level)
    {
        var snow = level.AddComponent<SnowManager>();

        // Against the truck's way, so the flakes stream past like a head wind.
        snow.value = -7f;
        snow.particleSystem = DontFallEffects.Snowfall(new SceneObject("Snowfall", level.Transform));
    }
}
