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

    /// <summary>The villagers stand round the campfire at these angles (degrees, 0 = +x, 90 = +z), this far from it.</summary>
    public List<float> villagerAngles = [];
    public float villagerRing = 2.4f;

    public List<Building> buildings = [];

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
