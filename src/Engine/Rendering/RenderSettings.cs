namespace Tundrels.Engine.Rendering;

/// <summary>Per-world lighting and fog shared by every camera, and what the drawing backend can do.</summary>
public sealed class RenderSettings
{
    /// <summary>The most bones a skinned mesh may have to be skinned by the graphics card.</summary>
    public const int MaxGpuBones = 48;

    /// <summary>
    /// Set by a backend that skins on the graphics card: skinned meshes then hand it their bone matrices
    /// (<see cref="DrawItem.Bones"/>) instead of being bent on the CPU every frame. Off headless.
    /// </summary>
    public bool GpuSkinning { get; set; }

    /// <summary>Whether the window draws with smoothed edges (multisampling); set by the window backend.</summary>
    public bool Multisampled { get; set; }

    /// <summary>Light that reaches every surface regardless of direction, so shadowed sides are not black.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Distance fog colour, or null for no fog.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog covers everything.</summary>
    public float FogEnd { get; set; } = 150f;
}
