/*
 * Boots the whole game headless through BootedGame and checks the saves of a first run, the
 * handling of a bad skin index, the drawing of skins and nicknames, and the order of level loading
 * signals. The scratch directory outlives the games booted in it, so a test can write a save
 * before booting or boot twice on the same files. Some tests replace fields of the live game
 * module, which is possible only after boot.
 */
using CharacterGenerators;
using Fraymark.Games;
using SmartGame.Games;
using SmartGame.Levels;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Games;

public sealed class GameBootTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-boot-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void FirstRunMakesASkinAndAProfileAndASecondRunLoadsThemUnchanged()
    {
        string skin;
        string nickname;
        // The block ends the first game before the checks below: disposing it flushes the saves
        // and destroys the root objects of the loaded scenes.
        using (var first = new BootedGame(dataDirectory))
        {
            var progress = first.Game.PlayerProgress;
            skin = progress.Skin!;
            Assert.NotNull(skin);
            Assert.Equal([skin], progress.UnlockedSkins);
            Assert.Equal(0, CharacterGeneratorDataDefault.JsonSeed.Parse(skin).g);
            nickname = first.Game.PlayerSetting.Profile!.Nickname;
            Assert.False(string.IsNullOrEmpty(nickname));
            Assert.Same(first.Game.GetModule<TundrelGameModule>(), TundrelGameModule.Instance);
            Assert.True(MiraboltTools.TouchInput.TouchInputHandler.INSTANCE!.IsInputActive);
        }

        // Both static instances must be empty by now, or the second boot could pick up state from
        // memory instead of from disk.
        Assert.Null(Game.Instance);
        Assert.Null(TundrelGameModule.Instance);
        var files = Directory.GetFiles(dataDirectory, "*.save").Select(File.ReadAllText).ToArray();
        Assert.Equal(2, files.Length);

        // Another seed would very likely draw another skin and nickname, so equal values show that
        // they were loaded.
        using var second = new BootedGame(dataDirectory, seed: 99);
        Assert.Equal(skin, second.Game.PlayerProgress.Skin);
        Assert.Equal(nickname, second.Game.PlayerSetting.Profile!.Nickname);
        BootedGame.FlushSaves();
        Assert.Equal(files, Directory.GetFiles(dataDirectory, "*.save").Select(File.ReadAllText).ToArray());
    }

    /// <summary>
    /// An index the skins have is kept. One below the range and one far beyond it both end at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    [InlineData(9999, 0)]
    public void ASavedSkinIndexTheSkinsDoNotHaveFallsBackToTheFirst(int saved, int used)
    {
        // The game reads saves as hex text under a hex file name, so both are encoded here, and
        // the file must exist before the boot.
        var setting = MiraboltTools.Core.Saves.SaveSystems.HexText.Encode(
            $"{{\"profile\":{{\"nickname\":\"Frost\",\"playerSkinIndex\":{saved},\"type\":0}}}}");
        File.WriteAllText(Path.Combine(dataDirectory, MiraboltTools.Core.Saves.SaveSystems.HexText.Encode(Game.PlayerSettingName) + ".save"), setting);

        using var booted = new BootedGame(dataDirectory);

        Assert.Equal(used, booted.Game.PlayerSetting.Profile!.PlayerSkinIndex);
        // The nickname shows that the rest of the saved profile was kept and only the index was
        // replaced.
        Assert.Equal("Frost", booted.Game.PlayerSetting.Profile.Nickname);
    }

    [Fact]
    public void NewSkinDrawsArePremiumForNineRequestsThenNormalAndSkipOwnedSeeds()
    {
        using var booted = new BootedGame(dataDirectory);
        var module = TundrelGameModule.Instance!;
        // Twelve seeds against eleven owned ones leave seed-11 as the single one that can still be
        // unlocked.
        var generator = new ScriptedGenerator(count: 12);
        module.characterGeneratorData = generator;
        for (var i = 0; i < 11; i++)
        {
            booted.Game.PlayerProgress.UnlockSkin(ScriptedGenerator.SeedAt(i));
        }

        Assert.Equal(ScriptedGenerator.SeedAt(11), module.GenerateRandomSkinToUnlock(premium: true));
        // Seeds 0 to 10 are owned, so it takes twelve requests to reach seed-11: the first nine
        // ask for premium, the last three do not.
        Assert.Equal([.. Enumerable.Repeat(true, 9), false, false, false], generator.PremiumRequests);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void NicknamesCombineBothPartsAndAddTwoDigitsAsOftenAsTuned(float percentage, bool withDigits)
    {
        using var booted = new BootedGame(dataDirectory);
        var module = FraymarkGameModule.Instance!;
        // One entry in each list leaves only the order of the parts and the digits to chance.
        module.nicknamePartA = ["Fizzy"];
        module.nicknamePartB = ["Otter"];
        module.nicknameNumberPercentage = percentage;

        // With 200 names, both orders turn up unless the choice between them is heavily lopsided.
        var names = Enumerable.Range(0, 200).Select(_ => module.GenerateNickname()).ToList();

        Assert.All(names, name =>
        {
            // Cutting exactly two characters also checks their number, since one or three digits
            // would leave a stem that matches neither name.
            var stem = withDigits ? name[..^2] : name;
            Assert.Contains(stem, new[] { "FizzyOtter", "OtterFizzy" });
            Assert.Equal(withDigits, char.IsAsciiDigit(name[^1]) && char.IsAsciiDigit(name[^2]));
        });
        Assert.Contains("FizzyOtter", names.Select(n => withDigits ? n[..^2] : n));
        Assert.Contains("OtterFizzy", names.Select(n => withDigits ? n[..^2] : n));
    }

    [Fact]
    public void LoadingALevelSkipsTheUnloadWhenNoneIsLoadedAndUnloadsTheOldOneOtherwise()
    {
        using var booted = new BootedGame(dataDirectory);
        var game = booted.Game;
        var journal = new List<string>();
        void OnUnloadStart() => journal.Add("unload start");
        void OnLoadEnd() => journal.Add("load end");
        // Subscribed after the boot, because Signals resolves to the hub of the world that the
        // boot created.
        SmartKiln.Signals.Get<Game.OnLevelUnloadStart>().AddListener(OnUnloadStart);
        SmartKiln.Signals.Get<Game.OnLevelLoadEnd>().AddListener(OnLoadEnd);
        try
        {
            game.LoadLevel(0, autoUnload: true, () => journal.Add("first loaded"));
            Assert.True(booted.Host.RunUntil(() => journal.Contains("first loaded"), 300));
            var first = game.LevelData!;
            // The loaded level data is a separate object from the one the progression holds, so
            // what loading sets on it does not land on the progression's entry.
            Assert.NotSame(game.LevelProgression.GetLevel(0), first);
            // No "unload start" appears although autoUnload is true, as there was no level to
            // unload. The callback comes after the load end signal.
            Assert.Equal(["load end", "first loaded"], journal);

            game.LoadLevel(1, autoUnload: true, () => journal.Add("second loaded"));
            Assert.True(booted.Host.RunUntil(() => journal.Contains("second loaded"), 300));
            Assert.Equal(["load end", "first loaded", "unload start", "load end", "second loaded"], journal);
            // The reference kept from the first load shows that the unload cleared its Level.
            Assert.Null(first.Level);
            Assert.NotNull(game.LevelData!.Level);
        }
        finally
        {
            SmartKiln.Signals.Get<Game.OnLevelUnloadStart>().RemoveListener(OnUnloadStart);
            SmartKiln.Signals.Get<Game.OnLevelLoadEnd>().RemoveListener(OnLoadEnd);
        }
    }

    /// <summary>Hands out seeds 0, 1, 2… in order and remembers what each request asked for.</summary>
    private sealed class ScriptedGenerator(int count) : CharacterGeneratorData
    {
        private int next;

        public List<bool> PremiumRequests { get; } = [];

        public static string SeedAt(int index) => $"seed-{index}";

        public override string GenerateSeed(params object[] parameters)
        {
            // The first argument must be the premium flag as a bool, otherwise the index or the
            // cast throws.
            PremiumRequests.Add((bool)parameters[0]);
            // Wraps after count seeds, so with a count of 12 the thirteenth request would get
            // seed-0 again.
            return SeedAt(next++ % count);
        }

        public override void Generate(CharacterGenerators.CharacterGenerator characterGenerator, string? seed, Action<string, SkinnedMeshRenderer> callback) =>
            throw new NotSupportedException("These tests only draw seeds.");

        public override void Ungenerate() => throw new NotSupportedException("These tests only draw seeds.");

        /// <summary>
        /// Returning the same object keeps the requests in one list, even when the caller asks for
        /// a copy.
        /// </summary>
        public override CharacterGeneratorData CopyForCharacter() => this;
    }
}
