/*
 * Converts authored pairs of hex colours into the four materials of each PlayerSkin, keeping the
 * authored order.
 */
using Fraymark.Players;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>The authored colour skins ("game/player_skins"): a body colour and an accent each.</summary>
[Serializable]
public sealed class PlayerSkinPalette
{
    public const string AssetName = "game/player_skins";

    public List<Entry> skins = [];

    /// <summary>
    /// Makes new materials on each call. A FormatException from a bad colour passes through to
    /// GameObjectBuilder, which adds the asset's name. The horse colour lies 35% of the way from
    /// body to accent.
    /// </summary>
    public List<PlayerSkin> ToSkins() => skins.ConvertAll(entry =>
    {
        var body = Color.FromHex(entry.body);
        var accent = Color.FromHex(entry.accent);
        return new PlayerSkin
        {
            playerMaterial = new Material($"{entry.name} player", accent),
            playerBodyMaterial = new Material($"{entry.name} body", body),
            quadMaterial = new Material($"{entry.name} quad", body),
            horseMaterial = new Material($"{entry.name} horse", Color.Lerp(body, accent, 0.35f)),
        };
    });

    [Serializable]
    public sealed class Entry
    {
        public string name = "";
        public string body = "#FFFFFF";
        public string accent = "#FFFFFF";
    }
}
