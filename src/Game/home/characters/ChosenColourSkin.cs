using CharacterGenerators;
using Fraymark.Games;
using SmartGame.Games;

namespace Tundrels.Levels.MenuHomes.Characters;

/// <summary>The clothes colour of the player's chosen colour skin, for the looks built on the home island.</summary>
internal static class ChosenColourSkin
{
    /// <summary>Sets the body material the next generation of <paramref name="generator"/> will wear.</summary>
    public static void DressNext(CharacterGenerator generator)
    {
        var skins = FraymarkGameModule.Instance?.PlayerSkins;
        if (skins is not { Count: > 0 } || generator.CharacterGeneratorData is not CharacterGeneratorDataDefault data)
        {
            return;
        }

        var index = Game.Instance?.PlayerSetting.Profile?.PlayerSkinIndex ?? 0;
        data.SetBodyMaterial(skins[Math.Clamp(index, 0, skins.Count - 1)].playerBodyMaterial);
    }

    /// <summary>A fresh look of <paramref name="seed"/> in the chosen colours, drawn on <paramref name="layer"/> (a screen's preview stage).</summary>
    public static void GenerateOnLayer(CharacterGenerator generator, string? seed, int layer)
    {
        ArgumentNullException.ThrowIfNull(generator);
        generator.Ungenerate();
        DressNext(generator);
        generator.Generate(seed, () =>
        {
            if (generator.SkinnedMeshRendererGenerated is { } body)
            {
                body.SceneObject.Layer = layer;
            }
        });
    }
}
