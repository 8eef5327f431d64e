namespace Tundrels.Engine.Rendering;

/// <summary>Per-world lighting and fog shared by every camera.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface regardless of direction, so shadowed sides are not black.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Distance fog colour, or null for no fog.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where fog covers everything.</summary>
    public float FogEnd { get; set; } = 150f;
}
