/*
 * Creates the participants when the level has loaded. Load_End checks the level's player count,
 * has Profiles build the human's profile followed by the opponents', and calls Spawn for each with
 * a position and rotation supplied by the mode. Spawn adds to the shared players list in that
 * order, and the rest of the class takes entry 0 as the human. DressUp, also used when a special
 * look is accepted, leaves each look hidden for the opening to reveal.
 */
using Fraymark.Games;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Engine;

namespace Tundrels.Levels;

public partial class LevelSceneDefault
{
    private const string PlayerNamePrefix = "Player - ";

    protected override void Load_End()
    {
        base.Load_End();
        var game = Game.Instance!;
        var fraymark = FraymarkGameModule.Instance!;
        // Level data of another type counts as 0 participants and so fails the check below.
        var count = (LevelData as LevelDataDefault)?.NumberOfPlayer ?? 0;
        if (count < 2)
        {
            throw new InvalidOperationException(
                $"Level '{LevelData?.Id}' has {count} participant(s); a match needs at least 2 (the human and an opponent).");
        }

        var human = game.PlayerSetting.Profile
            ?? throw new InvalidOperationException("The player settings hold no profile for the human player.");
        var profiles = Profiles(count, human, fraymark);
        var positions = SpawnPosition(count);
        // Shuffled in place so that the human, always spawned first, gets no fixed spot;
        // SpawnPosition must therefore return a list that may be reordered. A list shorter than
        // the count is reused from its start, but it must not be empty.
        World.Random.Shuffle(positions);
        var rotations = SpawnRotation(count);
        for (var n = 0; n < profiles.Count; n++)
        {
            Spawn(profiles[n], positions[n % positions.Count], rotations[n % rotations.Count], game, fraymark);
        }

        if (rendererSetColor is { } setter)
        {
            if (setter.entries.Count > 0 && setter.entries[0].Material is { } first)
            {
                defaultColor = first.Color;
            }

            setter.SetColor(defaultColor with { A = 0f });
        }
    }

    /// <summary>The saved human profile, then the opponents with a nickname and a skin other than the human's.</summary>
    private List<Profile> Profiles(int count, Profile human, FraymarkGameModule fraymark)
    {
        human.Initialize(Profile.Types.Human);
        // With 5 skins and the human on 2, the pool is 0, 1, 3 and 4, then shuffled. Opponents
        // take successive entries, wrapping round, so skins repeat among them only when they
        // outnumber the pool.
        var pool = Enumerable.Range(0, fraymark.PlayerSkins.Count).Where(i => i != human.PlayerSkinIndex).ToList();
        if (pool.Count == 0)
        {
            throw new InvalidOperationException($"Level '{LevelData?.Id}' needs at least two player skins so opponents can look different from the human.");
        }

        World.Random.Shuffle(pool);
        var profiles = new List<Profile>(count) { human };
        for (var i = 1; i < count; i++)
        {
            var profile = new Profile();
            profile.SetNickname(fraymark.GenerateNickname());
            profile.Initialize(Profile.Types.AI);
            profile.SetPlayerSkinIndex(pool[i % pool.Count]);
            profiles.Add(profile);
        }

        return profiles;
    }

    private void Spawn(Profile profile, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Game game, FraymarkGameModule fraymark)
    {
        var obj = new SceneObject(PlayerNamePrefix + profile.Nickname, Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        var player = obj.AddComponent<Player>();
        player.SetProfile(profile);
        player.SetPlayerController(playerController);

        var human = profile.Type == Profile.Types.Human;
        // The human is left out because the opening offers this look instead; at the default 0.2,
        // about one opponent in five wears it.
        var special = !human && hasPlayerVisualRewarded && World.Random.NextFloat() < playerVisualRewardedRange;
        DressUp(player, special ? playerVisualRewardedPlayerVisual : playerVisual, fraymark.PlayerSkins[profile.PlayerSkinIndex], human ? game.PlayerProgress.Skin : null, game.Setting);
        if (aiBrain is not null)
        {
            // Must come before SetupAIPlayer, which writes a variable into the controller's
            // behaviour tree and silently does nothing if there is no tree.
            player.PlayerController?.SetAiBrain(aiBrain);
        }

        // Added before the setup hooks run, so an override can already find this player in
        // Players.
        players.Add(player);
        if (human)
        {
            SetupHumanPlayer(player);
        }
        else
        {
            player.PlayerController?.SetAiLevel(game.Setting.PlayerAILevel(game.PlayerProgress.LevelAI));
            SetupAIPlayer(player);
        }
    }

    /// <summary>Gives the player a look, in its skin, on the default layer and hidden until it spawns.</summary>
    private static void DressUp(Player player, PlayerVisual? template, PlayerSkin skin, string? seed, Setting setting)
    {
        player.SetPlayerVisual(template);
        if (player.PlayerVisual is not { } visual)
        {
            return;
        }

        visual.SetSkin(skin, seed);
        visual.SetLayer(setting.layerRenderDefault);
        visual.Hide();
    }
}
