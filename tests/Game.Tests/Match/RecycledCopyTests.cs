using System.Globalization;
using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Levels;
using Tundrels.Levels.BonusMonsters;
using Tundrels.Modes;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Match;

/// <summary>
/// A reused copy (a wave object, platform or pick-up back from its pool) must play exactly as a new one:
/// a seeded match ends the same, down to the next random number, whether pools keep their copies or not.
/// </summary>
public sealed class RecycledCopyTests
{
    private static readonly int[] Seeds = [3, 8];

    public static TheoryData<string, int> Matches()
    {
        var matches = new TheoryData<string, int>();
        foreach (var level in SimulatedMatch.LevelsWithBrains())
        {
            foreach (var seed in Seeds)
            {
                matches.Add(level, seed);
            }
        }

        return matches;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void AMatchPlaysTheSameWithCopiesReusedOrMadeAnew(string levelName, int seed)
    {
        var made = new List<MatchLog.PlayedMatch>();
        var reused = new List<MatchLog.PlayedMatch>();

        var madeNext = SimulatedMatch.Play(levelName, seed, made, reuseCopies: false);
        var reusedNext = SimulatedMatch.Play(levelName, seed, reused, reuseCopies: true);

        Assert.Equal(Describe(made), Describe(reused));
        Assert.Equal(madeNext, reusedNext);
    }

    /// <summary>Later matches of a run take copies made ahead at load, as many as the first had out at once.</summary>
    [Theory]
    [InlineData("dodge_wave_motorway")]
    [InlineData("dont_fall_river")]
    [InlineData("run_away_horde_canyon")]
    [InlineData("bonus_monster_town")]
    public void AnAutoplayRunOfOneLevelEndsTheSameWithCopiesMadeAheadOrAnew(string levelName) =>
        Assert.Equal(Autoplay(levelName, reuseCopies: false), Autoplay(levelName, reuseCopies: true));

    [Fact]
    public void TheBonusPlaysTheSameWithPeopleReusedOrMadeAnew() =>
        Assert.Equal(PlayBonus(reuseCopies: false), PlayBonus(reuseCopies: true));

    /// <summary>Three autoplayed matches of one level: the coins, the frame the third ended on, and the next random number.</summary>
    private static (int Coins, int Frame, float Next) Autoplay(string levelName, bool reuseCopies)
    {
        const int matches = 3;
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-reuse-").FullName;
        try
        {
            using var game = new BootedGame(dataDirectory, Seeds[0], world =>
            {
                world.ReuseCopies = reuseCopies;
                LaunchOptions.Autoplay = true;
                LaunchOptions.LevelId = levelName;
            });
            var progress = game.Game.PlayerProgress;
            Assert.True(game.Host.RunUntil(() => progress.Level == matches, 60 * 60 * 10), $"Autoplay of {levelName} reached match {progress.Level} only.");
            return (progress.Coin, game.World.Time.FrameCount, game.World.Random.NextFloat());
        }
        finally
        {
            ScratchDirectory.Delete(dataDirectory);
        }
    }

    /// <summary>The bonus level under the dinosaur's autopilot to its outro: how many it ate, and the next random number.</summary>
    private static (int Eaten, float Next) PlayBonus(bool reuseCopies)
    {
        const string bonusLevel = "bonus_monster_town";
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-bonus-").FullName;
        try
        {
            using var game = new BootedGame(dataDirectory, Seeds[0], world => world.ReuseCopies = reuseCopies);
            var level = LevelCatalog.LoadLevel(AssetDatabase.Default, bonusLevel);
            game.Game.SetLevelProgression(new LevelProgression { DefaultLevel = level });
            var screens = MenuManager.Instance!.MenuList;
            Assert.True(game.Host.RunUntil(() => screens.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
            screens.Home.ButtonPlay();
            Assert.True(game.Host.RunUntil(() => LevelSceneBonus.Instance?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The bonus never reached play.");
            var bonus = (LevelBonusMonster)LevelSceneBonus.Instance!;
            HazardModes.OfScene(((SmartGame.Levels.LevelScenes.LevelDataScene)level).SceneName)!.AutoplayBonus(bonus);
            Assert.True(game.Host.RunUntil(() => bonus.StateMachine!.State == LevelSceneBase.States.Outro, 60 * 60), "The bonus never ended.");
            return (bonus.EatenCount, game.World.Random.NextFloat());
        }
        finally
        {
            ScratchDirectory.Delete(dataDirectory);
        }
    }

    private static string Describe(List<MatchLog.PlayedMatch> matches) => string.Join(
        "; ",
        matches.Select(match => string.Create(
            CultureInfo.InvariantCulture,
            $"{match.Length:R}: {string.Join(", ", match.Participants.Select(p => $"{p.Level:R} out at {p.KnockedOutAt?.ToString("R", CultureInfo.InvariantCulture) ?? "-"}"))}")));
}
