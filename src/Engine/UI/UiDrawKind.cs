namespace Tundrels.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A rounded rectangle with fill, outline and radial fill; textured when it has a texture.</summary>
    Shape,

    /// <summary>Text laid out inside the box.</summary>
    Text,
}
