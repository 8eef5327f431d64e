using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content.Camp;

/// <summary>The look choices' icons: true thumbnails of the stage models (the new stage alone, for kinds that add up).</summary>
internal static class CampIcons
{
    public const int Size = 160;

    public static Sprite Icon(Mesh stage) => new(MeshThumbnail.Render(stage, Size, Color.Clear));
}
