/*
 * Checks the values that the progress and setting records hold: first-run defaults, a profile that
 * is made once, the exact JSON of the settings file, the bounds of the skill estimate and the
 * level noted with a token. The first two tests go through Create and the SaveWorld folder. The
 * last two work on a plain PlayerProgress and call neither Load nor Save.
 */
using Fraymark.Players;
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Tests.Persistence;

public sealed class PlayerRecordsTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FirstRunStartsFromDefaultsAndMakesTheProfileOnce()
    {
        using var log = Log.Capture();
        var progress = PlayerProgress.Create("DefaultPlayerProgress");
        var setting = PlayerSetting.Create("DefaultPlayerSetting");
        progress.Load();
        setting.Load();

        Assert.Null(progress.Skin);
        Assert.Empty(progress.UnlockedSkins);
        Assert.Equal((0, 0.25f, -1), (progress.Level, progress.LevelAI, progress.DodgeMiniGameIndex));
        Assert.Equal((true, true, null), (setting.SoundEnabled, setting.VibratorEnabled, setting.Profile));

        // The queue shows whether the name source was called: the second ProfileRandomize must
        // return false without asking for a name, so "Second" is still queued at the end.
        var names = new Queue<string>(["Bjørn\"99", "Second"]);
        Assert.True(setting.ProfileRandomize(names.Dequeue));
        var profile = setting.Profile;
        Assert.False(setting.ProfileRandomize(names.Dequeue));

        Assert.Same(profile, setting.Profile);
        Assert.Equal("Bjørn\"99", profile!.Nickname);
        Assert.Equal(["Second"], names);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void SettingsKeepTheProfileInsideTheirFile()
    {
        var setting = PlayerSetting.Create("DefaultPlayerSetting");
        setting.ProfileRandomize(() => "Frost Fox");
        setting.Profile!.SetPlayerSkinIndex(3);
        setting.Profile.Initialize(Profile.Types.Human);
        setting.SwitchVibratorEnabled();
        setting.SetWindow(new WindowSetting { x = 10, y = 20, width = 1280, height = 720, fullscreen = true });
        setting.SetMultisampling(false);
        setting.Save();

        // No wait stands between Save and this Load, so Load has to return the saved state even if
        // the write is still queued.
        var loaded = PlayerSetting.Create("DefaultPlayerSetting");
        loaded.Load();
        Assert.False(loaded.Multisampling);

        // The whole text is compared, so renaming or reordering a member breaks this test. The
        // Human type is stored as 2, and multisampling switched off is stored as the number 2, not
        // as false.
        Assert.Equal(
            "{\"soundEnabled\":true,\"vibratorEnabled\":false,\"profile\":{\"nickname\":\"Frost Fox\",\"playerSkinIndex\":3,\"type\":2},"
            + "\"window\":{\"x\":10,\"y\":20,\"width\":1280,\"height\":720,\"fullscreen\":true},\"advertsEnabled\":false,\"keysHintShown\":false,\"multisampling\":2}",
            loaded.ToJson());
        // The file name is the hex text of the record's name plus the extension, and the content
        // is hex text too.
        var file = HexText.Encode("DefaultPlayerSetting") + ".save";
        Assert.Equal([file], _world.FileNames());
        Assert.Equal(HexText.Encode(loaded.ToJson()), File.ReadAllText(_world.PathOf(file)));
    }

    /// <summary>
    /// 0.75 + 0.5 = 1.25 is held to 1, 0.75 - 2 = -1.25 is held to 0, and 0.25 + 0.125 = 0.375
    /// passes unchanged. These fractions are exact in binary, so the comparison needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(0.75f, -2f, 0f)]
    [InlineData(0.25f, 0.125f, 0.375f)]
    public void SkillEstimateStaysWithinZeroAndOne(float start, float change, float expected)
    {
        var progress = new PlayerProgress();
        progress.ResetLevelAI(start);
        progress.IncrementLevelAI(change);
        Assert.Equal(expected, progress.LevelAI);

        // Setting the sum directly must obey the same bounds as adding to the estimate.
        progress.ResetLevelAI(start + change);
        Assert.Equal(expected, progress.LevelAI);
    }

    [Fact]
    public void TakingATokenRemembersTheLevel()
    {
        var progress = new PlayerProgress();
        progress.IncrementLevel(7);

        progress.SetHasToken();
        // Raising the level afterwards shows that the token holds a copy: the level goes on to 8
        // while LastTokenAt stays 7.
        progress.IncrementLevel(1);

        Assert.Equal((true, 7), (progress.HasToken, progress.LastTokenAt));
    }
}
