using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Skins;

/// <summary>Follows a skin colour: sets an image's tint colour.</summary>
public sealed class SkinnableColorToImageColor : SkinnableObjectTo<SkinnableColor, Color, Image>
{
    protected override void OnSkinnableObjectChanged(Color value) => toObject!.Color = value;
}
