using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Skins;

/// <summary>Follows a skin colour: sets a rounded rectangle's outline colour, in 8-bit RGBA.</summary>
public sealed class SkinnableColorToRectangleOutlineColor : SkinnableObjectTo<SkinnableColor, Color, Image>
{
    protected override void OnSkinnableObjectChanged(Color value) => toObject!.OutlineColor = Rgba32.Quantize(value);
}
