using Tundrels.Engine.Rendering;

namespace Fraymark.Players;

/// <summary>One colour skin a participant can wear: the materials of its looks.</summary>
public sealed class PlayerSkin
{
    public Material? playerMaterial;
    public Material? playerBodyMaterial;
    public Material? quadMaterial;
    public Material? horseMaterial;
}
