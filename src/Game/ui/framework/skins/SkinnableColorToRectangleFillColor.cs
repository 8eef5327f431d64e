using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Skins;

/// <summary>Follows a skin colour: sets a rounded rectangle's fill colour, in 8-bit RGBA.</summary>
public sealed class SkinnableColorToRectangleFillColor : SkinnableObjectTo<SkinnableColor, Color, Image>
{
    protected override void OnSkinnableObjectChanged(Color value) => toObject!.Color = Rgba32.Quantize(value);
}
