/*
 * Prepares the player's profile at game start and makes up nicknames from the authored part lists.
 * GameInitialize hands GenerateNickname to the settings as a callback, saves if they report a
 * change, and then checks the stored skin index against playerSkins.
 */
using System.Globalization;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;

namespace Fraymark.Games;

/// <summary>Participants' skins and the nicknames of generated profiles.</summary>
public sealed class FraymarkGameModule : GameModule<FraymarkGameModule>
{
    public List<PlayerSkin> playerSkins = [];
    public List<string> nicknamePartA = [];
    public List<string> nicknamePartB = [];
    public float nicknameNumberPercentage = 0.1f;

    public IReadOnlyList<PlayerSkin> PlayerSkins => playerSkins;

    public override void GameInitialize()
    {
        base.GameInitialize();
        var settings = Game.Instance!.PlayerSetting;
        if (settings.ProfileRandomize(GenerateNickname))
        {
            settings.Save();
        }

        // A saved skin index the shipped skins no longer have (or a damaged one) would dress nobody.
        if (settings.Profile is { } profile && playerSkins.Count > 0 && (uint)profile.PlayerSkinIndex >= (uint)playerSkins.Count)
        {
            // The unsigned cast sends negatives here too: -1 becomes 4294967295, above any count.
            // With no skins authored the index is left alone, since 0 would be no more valid.
            Log.Warning($"Save \"{Game.PlayerSettingName}\", field profile.playerSkinIndex: {profile.PlayerSkinIndex} is not one of the {playerSkins.Count} skins; skin 0 is used.");
            profile.SetPlayerSkinIndex(0);
            settings.Save();
        }
    }

    /// <summary>Two authored parts in either order, sometimes followed by a two-digit number.</summary>
    public string GenerateNickname()
    {
        var random = World.Random;
        var partAFirst = random.NextFloat() < 0.5f;
        // Both parts are drawn whichever goes first, so either list being empty throws.
        var a = Pick(nicknamePartA, nameof(nicknamePartA));
        var b = Pick(nicknamePartB, nameof(nicknamePartB));
        var name = partAFirst ? a + b : b + a;
        if (random.NextFloat() < nicknameNumberPercentage)
        {
            // The format pads to two digits, so 7 is appended as "07" in every culture.
            name += random.Range(0, 99).ToString("00", CultureInfo.InvariantCulture);
        }

        return name;
    }

    /// <summary>
    /// Range excludes its upper bound, so Count is never used as an index.
    /// </summary>
    private string Pick(List<string> parts, string listName) => parts.Count == 0
        ? throw new InvalidOperationException($"{nameof(FraymarkGameModule)}.{listName} is empty; nicknames need both part lists.")
        : parts[World.Random.Range(0, parts.Count)];
}
