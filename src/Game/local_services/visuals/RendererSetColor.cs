using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.LocalServices.Visuals;

/// <summary>Sets one colour on the materials of several renderers at once, e.g. to fade level decor in.</summary>
public sealed class RendererSetColor : Component
{
    /// <summary>The renderers whose materials take the colour.</summary>
    public List<MeshRenderer> entries = [];

    public void SetColor(Color color)
    {
        foreach (var entry in entries)
        {
            if (entry.Material is { } material)
            {
                material.Color = color;
            }
        }
    }
}
