/*
 * Holds the tuning numbers and hex colours that HomeIslandScene loads under AssetName and passes
 * to the terrain, decor, walker and camera builders.
 */
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MenuHomes;

namespace Tundrels.Content.Home;

/// <summary>The home island's authored tuning ("home/island"): its size, path, hill, camp clearing, decor counts, cameras and colours.</summary>
[Serializable]
public sealed class HomeIslandLook
{
    public const string AssetName = "home/island";

    public float islandRadius = 15f;
    /// <summary>
    /// An upper limit: the ground grid rounds its cell count up, so the default grid, 37.5 wide,
    /// gets 38 cells of about 0.987.
    /// </summary>
    public float gridSpacing = 1f;
    public float pathRadius = 9f;
    public float pathWobble = 1f;
    public int pointCount = 12;
    public float hillX;
    public float hillZ;
    public float campX;
    public float campZ;
    public float campRadius = 5f;
    public float walkerSpeed = 5f;
    public float cameraTargetDistance = 3f;
    public float cameraDistanceXZ = 9f;
    public float cameraDistanceY = 7f;
    public float cameraFieldOfView = 42f;
    public int decorSeed = 1;
    public int trees;
    public int pines;
    public int rocks;
    public int bushes;
    public int flowers;
    public string sea = "#2FA9E0";
    public string shallows = "#73D7EE";
    public string sky = "#9BDDF7";
    public string sand = "#F4DDA6";
    public List<PaletteEntry> palette = [];

    /// <summary>
    /// Builds a fresh list on each call, in palette order with repeated keys kept. The scene's
    /// modifiers ask for the keys grass, meadow, path and pad.
    /// </summary>
    public List<Island.ColorData> ColorDatas() =>
        [.. palette.Select(entry => new Island.ColorData { key = entry.key, color = Color.FromHex(entry.color) })];

    [Serializable]
    public sealed class PaletteEntry
    {
        public string key = "";
        public string color = "#FFFFFF";
    }
}
