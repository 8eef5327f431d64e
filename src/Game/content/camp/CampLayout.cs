namespace Tundrels.Content.Camp;

/// <summary>The camp's authored placing ("camp/layout"): where each building stands, its cameras and the villagers' spots.</summary>
[Serializable]
public sealed class CampLayout
{
    public const string AssetName = "camp/layout";

    public float cameraDistanceXZ = 15f;
    public float cameraDistanceY = 15f;
    public float cameraFieldOfView = 40f;

    /// <summary>How far a building's own camera stands from it, towards the camp view, and how high.</summary>
    public float buildingCameraDistance = 7.5f;
    public float buildingCameraHeight = 5f;

    /// <summary>How far below the building's foot its camera aims, which lifts the building above the looks panel.</summary>
    public float buildingCameraAimDrop = 1.5f;

    /// <summary>A building this tall and this wide (radius, metres) fills its camera's frame at the distances above; a bigger one is filmed from farther.</summary>
    public float buildingCameraFrameHeight = 2.6f;
    public float buildingCameraFrameRadius = 1.6f;

    /// <summary>Where the villagers stand, facing the campfire: in the gaps, off the lines the cameras look along.</summary>
    public List<Spot> villagers = [];

    public List<Building> buildings = [];

    [Serializable]
    public sealed class Spot
    {
        public float x;
        public float z;
    }

    [Serializable]
    public sealed class Building
    {
        public string name = "";
        public string kind = "";
        public float x;
        public float z;
        public float yaw;

        /// <summary>How high over the foot the price tag floats, clear of the tallest stage.</summary>
        public float tagHeight = 3f;
    }
}
