/*
 * Checks how the camp's building states travel between the data store and its save file: the exact
 * text written, a restart, a file that cannot be read at all, and one damaged building inside a
 * readable file. StartCamp loads the saved states when it activates the manager's object, so a
 * prepared file must be in place before that call. Saves are hex text written in the background,
 * so tests wait for them before looking at the disk.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.Tycoons;
using SmartGame.Saves;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;
using Tundrels.Tests.Persistence;

namespace Tundrels.Tests.Home.Camp;

public sealed class TycoonManagerTests : CampWorld
{
    [Fact]
    public void CampIsSavedInTheStoreFormatAndComesBackAfterARestart()
    {
        var manager = StartCamp(Authored());
        var hut = manager.DataStore.GetElementByGuid(HutGuid)!;
        // SetChosenEvolution records the look under the current level, so the order of calls
        // matters: look 1 at level 1, then look 2 at level 2, gives [0,1,2,0].
        hut.IncrementLevel(1);
        hut.SetChosenEvolution(1);
        hut.IncrementLevel(1);
        hut.SetChosenEvolution(2);

        manager.SaveData();
        SaveWorld.WaitForSaves();

        Assert.Equal([CampFile], Directory.EnumerateFiles(DataDirectory).Select(Path.GetFileName));
        // Each value is itself JSON held in a string, hence the escaped quotes. The list of looks
        // has one slot per level, four for the hut and two for the well.
        Assert.Equal(
            "{\"datas\":["
            + "{\"guid\":\"" + HutGuid + "\",\"value\":\"{\\\"level\\\":2,\\\"chosenEvolutions\\\":[0,1,2,0]}\"},"
            + "{\"guid\":\"" + WellGuid + "\",\"value\":\"{\\\"level\\\":0,\\\"chosenEvolutions\\\":[0,0]}\"}]}",
            HexText.Decode(File.ReadAllText(PathOf(CampFile))));

        // The old manager goes first to free the static slot. The new host's world then becomes
        // current, so the next StartCamp builds its manager there from the same directory.
        World.DestroyImmediate(manager.SceneObject);
        var restarted = new HeadlessHost(seed: 2).World;
        restarted.DataDirectory = DataDirectory;
        try
        {
            var reloaded = StartCamp(Authored()).DataStore.GetElementByGuid(HutGuid)!;

            Assert.Equal(2, reloaded.Level);
            Assert.Equal([0, 1, 2, 0], reloaded.ChosenEvolutions);
        }
        finally
        {
            // The second manager is destroyed through its own world before the first world is made
            // current again for the base class's cleanup.
            restarted.DestroyImmediate(TycoonManager.Instance!.SceneObject);
            World.MakeCurrent();
        }
    }

    [Fact]
    public void DamagedCampFileIsKeptAsideAndTheCampStartsFromItsDefaults()
    {
        // The player's progress is a bystander here: its file must read the same after the camp's
        // file has been recovered.
        var progress = PlayerProgress.Create("DefaultPlayerProgress");
        progress.IncrementCoin(120);
        progress.Save();
        SaveWorld.WaitForSaves();
        var progressText = File.ReadAllText(PathOf(SaveWorld.ProgressFile));
        // The closing "zz" are not hex digits, so the file cannot be decoded.
        const string Damaged = "007b00220064zz";
        File.WriteAllText(PathOf(CampFile), Damaged);

        using var log = Log.Capture();
        // A default of 1 for the hut tells "reset to its default" apart from "reset to 0".
        var manager = StartCamp(Authored([0, 75, 200, 500], hutDefaultLevel: 1));

        Assert.Equal([1, 0], manager.DataStore.Elements.Select(element => element.Level));
        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Equal("Error reading the file \"" + SaveName + "\"", error.Message);

        // Saving after the failed load must not cost the damaged text, which has to survive under
        // its .damaged name beside the new file.
        manager.SaveData();
        SaveWorld.WaitForSaves();

        var files = Directory.EnumerateFiles(DataDirectory).Select(path => Path.GetFileName(path)!).Order(StringComparer.Ordinal).ToArray();
        var kept = Assert.Single(files, name => name.EndsWith(".damaged", StringComparison.Ordinal));
        Assert.Equal(Damaged, File.ReadAllText(PathOf(kept)));
        Assert.Equal([CampFile, kept, SaveWorld.ProgressFile], files);
        Assert.Equal(progressText, File.ReadAllText(PathOf(SaveWorld.ProgressFile)));
        Assert.Contains("\\\"level\\\":1", HexText.Decode(File.ReadAllText(PathOf(CampFile))), StringComparison.Ordinal);
    }

    /// <summary>
    /// A level of the wrong type falls back to 0, and bad looks leave level 2 intact. Text cut off
    /// midway loses the hut's whole state, yet the well still reads 1.
    /// </summary>
    public static TheoryData<string, string, int, int> DamagedElements => new()
    {
        // the hut's saved state, the field named in the log, then the hut's and the well's levels read
        { "{\\\"level\\\":\\\"two\\\",\\\"chosenEvolutions\\\":[0,1,2,0]}", "level", 0, 1 },
        { "{\\\"level\\\":2,\\\"chosenEvolutions\\\":\\\"many\\\"}", "chosenEvolutions", 2, 1 },
        { "{\\\"lev", "datas", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedElements))]
    public void OneBuildingsDamagedStateCostsOnlyThatBuildingOrField(string hutValue, string field, int hutLevel, int wellLevel)
    {
        // The hut's value is already escaped, so the outer record stays valid JSON and only the
        // inner text is damaged.
        var record = "{\"datas\":["
            + "{\"guid\":\"" + HutGuid + "\",\"value\":\"" + hutValue + "\"},"
            + "{\"guid\":\"" + WellGuid + "\",\"value\":\"{\\\"level\\\":1,\\\"chosenEvolutions\\\":[0,2]}\"}]}";
        File.WriteAllText(PathOf(CampFile), HexText.Encode(record));
        using var log = Log.Capture();

        var manager = StartCamp(Authored());

        Assert.Equal(hutLevel, manager.DataStore.GetElementByGuid(HutGuid)!.Level);
        Assert.Equal(wellLevel, manager.DataStore.GetElementByGuid(WellGuid)!.Level);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(SaveName, StringComparison.Ordinal) && entry.Message.Contains(field, StringComparison.Ordinal));
        // An error entry would mean that the whole file was given up, while damage to one building
        // may only warn.
        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Error);
    }
}
