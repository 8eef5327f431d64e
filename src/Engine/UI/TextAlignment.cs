namespace Tundrels.Engine.UI;

/// <summary>Which end of each line of a text sits on its anchor.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
