namespace Tundrels.Engine.UI;

/// <summary>Where a block of text sits between the top and bottom of its rect.</summary>
public enum VerticalAlignment
{
    Middle,
    Top,
    Bottom,
}
