namespace Tundrels.Engine.Rendering;

/// <summary>
/// How a surface looks: colour = vertex colour (if used) × <see cref="Color"/> × texture, then lit
/// by the world's directional light and ambient colour unless <see cref="Unlit"/>. A shared asset:
/// changing it changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material", Color? color = null, Texture? texture = null)
    {
        Name = name;
        Color = color ?? Color.White;
        Texture = texture;
    }

    public string Name { get; set; }

    /// <summary>The tint; its alpha makes the surface see-through.</summary>
    public Color Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Ignores lights: the surface shows its colour as is (sky, effects, interface in 3D).</summary>
    public bool Unlit { get; set; }

    public bool UseVertexColors { get; set; } = true;

    /// <summary>
    /// See-through (alpha in the tint, the vertex colours or the texture): drawn after the solid
    /// surfaces of its camera, farthest first, so what lies behind it is there to show through.
    /// A tint with alpha below 1 makes a surface see-through on its own.
    /// </summary>
    public bool Transparent { get; set; }

    public bool IsTransparent => Transparent || Color.A < 1f;

    /// <summary>An independent copy to change without touching the renderers that share this one.</summary>
    public Material Clone(string? name = null) => new(name ?? Name, Color, Texture)
    {
        Unlit = Unlit,
        UseVertexColors = UseVertexColors,
        Transparent = Transparent,
    };

    public override string ToString() => Name;
}
