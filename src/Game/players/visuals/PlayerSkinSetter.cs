/*
 * Writes the material that the setter's type selects from a PlayerSkin into one slot of the
 * matching renderer. PlayerVisual calls SetSkin on its collected setters before it starts
 * generation, so a body material passed to the generator's data is there in time.
 */
using CharacterGenerators;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Fraymark.Players;

/// <summary>Puts one material of a colour skin onto one part of a look.</summary>
public sealed class PlayerSkinSetter : Component
{
    public Types type;
    public Renderer? playerMaterialRenderer;
    public int playerMaterialMaterialIndex;
    /// <summary>
    /// May be null; then, or when its data is not a CharacterGeneratorDataDefault, the body
    /// material is skipped silently.
    /// </summary>
    public CharacterGenerator? playerCharacterGenerator;
    public Renderer? quadMaterialRenderer;
    public int quadMaterialMaterialIndex;
    public Renderer? horseMaterialRenderer;
    public int horseMaterialMaterialIndex;

    public enum Types
    {
        /// <summary>
        /// Also what a setter with no type assigned uses, since 0 is the enum's default.
        /// </summary>
        PlayerMaterial = 0,
        QuadMaterial = 1,
        HorseMaterial = 2,
    }

    public void SetSkin(PlayerSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        switch (type)
        {
            case Types.HorseMaterial:
                SetSlot(horseMaterialRenderer, horseMaterialMaterialIndex, skin.horseMaterial);
                break;
            case Types.QuadMaterial:
                SetSlot(quadMaterialRenderer, quadMaterialMaterialIndex, skin.quadMaterial);
                break;
            case Types.PlayerMaterial:
                SetSlot(playerMaterialRenderer, playerMaterialMaterialIndex, skin.playerMaterial);

                // Read by the generation the visual starts right after the setters.
                (playerCharacterGenerator?.CharacterGeneratorData as CharacterGeneratorDataDefault)?.SetBodyMaterial(skin.playerBodyMaterial);
                break;
        }
    }

    private static void SetSlot(Renderer? renderer, int index, Material? material)
    {
        // A null renderer is skipped whatever the index, but an assigned one must have the slot:
        // with two skinned materials, index 1 is written and index 2 throws, while a MeshRenderer
        // accepts only 0.
        switch (renderer)
        {
            case MeshRenderer mesh when index == 0:
                mesh.Material = material;
                break;
            case SkinnedMeshRenderer skinned when index < skinned.Materials.Count:
                skinned.Materials[index] = material;
                break;
            case null:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, $"'{renderer.Name}' has no material slot {index}.");
        }
    }
}
