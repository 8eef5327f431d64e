namespace Tundrels.Engine.Cameras;

/// <summary>One member of a <see cref="CameraTargetGroup"/>: a weight of 0 leaves it out.</summary>
[Serializable]
public struct CameraTarget(Transform? transform, float weight = 1f, float radius = 0f)
{
    public Transform? Transform = transform;
    public float Weight = weight;

    /// <summary>How much room around its position the member needs in the picture.</summary>
    public float Radius = radius;
}
