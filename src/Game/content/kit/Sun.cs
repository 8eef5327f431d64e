using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Kit;

/// <summary>A level's sun: a directional light from over the play camera's shoulder.</summary>
public static class Sun
{
    /// <param name="pitch">Degrees below the horizon the light points.</param>
    /// <param name="yaw">Degrees round from straight ahead; negative is from the left.</param>
    public static DirectionalLight Add(float intensity, float pitch, float yaw)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = intensity;
        return light;
    }
}
