using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Skins;

/// <summary>Follows a skin colour: sets a label's colour.</summary>
public sealed class SkinnableColorToTextColor : SkinnableObjectTo<SkinnableColor, Color, Label>
{
    protected override void OnSkinnableObjectChanged(Color value) => toObject!.Color = value;
}
