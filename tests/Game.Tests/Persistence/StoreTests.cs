/*
 * Follows a store of elements between its authored JSON, its elements and its save file, using
 * Camp as a small element type. FromJson builds the store from the authored text, and Initialize
 * loads the save file and hands each element its saved state, or null if there is none. Save asks
 * the elements for their states and writes them as entries keyed by GUID. The GUIDs and the save
 * name are therefore fixed constants: a new value would cut the link to what was saved.
 */
using System.Text.RegularExpressions;
using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.Datastores;
using Tundrels.Engine.Serialization;

namespace Tundrels.Tests.Persistence;

public sealed class StoreTests : IDisposable
{
    private const string SaveName = "0b7e2d9c-3d5a-4c55-9a67-1f4b2b8e6a01";
    private const string HutGuid = "6f1c0a52-8e4b-4f0e-9d1a-2c3b4d5e6f70";
    private const string WellGuid = "a1b2c3d4-e5f6-4a7b-8c9d-0e1f2a3b4c5d";

    // As authored: the GUIDs were made once and are stored with the store.
    private const string Authored = "{\"elements\":["
        + "{\"guid\":\"" + HutGuid + "\",\"_name\":\"Hut\",\"authoredLevel\":1},"
        + "{\"guid\":\"" + WellGuid + "\",\"_name\":\"Well\",\"authoredLevel\":0}],"
        + "\"saveName\":\"" + SaveName + "\"}";

    private readonly SaveWorld _world = new();

    private static string FileName => HexText.Encode(SaveName) + ".save";

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StoreFileHoldsEachElementsStateAsJsonTextUnderItsGuid()
    {
        var store = Json.FromJson<StoreSaveable<Camp>>(Authored);
        store.Initialize();
        // No file exists yet, so both levels come from the authored values.
        Assert.Equal([1, 0], store.Elements.Select(camp => camp.Level));

        var hut = store.GetElementByName("Hut")!;
        hut.Build(evolution: 1);
        hut.Build(evolution: 0);
        store.Save();
        SaveWorld.WaitForSaves();

        Assert.Equal([FileName], _world.FileNames());
        // A state is JSON text inside a JSON string, hence the doubled escapes. The hut started at
        // level 1 and was built twice, giving 3; the well is written as well, though it never
        // changed.
        Assert.Equal(
            "{\"datas\":["
            + "{\"guid\":\"" + HutGuid + "\",\"value\":\"{\\\"level\\\":3,\\\"chosenEvolutions\\\":[1,0]}\"},"
            + "{\"guid\":\"" + WellGuid + "\",\"value\":\"{\\\"level\\\":0,\\\"chosenEvolutions\\\":[]}\"}]}",
            HexText.Decode(File.ReadAllText(_world.PathOf(FileName))));
    }

    [Fact]
    public void LoadedStatesReachTheirElementsAndOtherEntriesSurvive()
    {
        // "gone" was removed from the content in an update; the well was never saved.
        File.WriteAllText(_world.PathOf(FileName), HexText.Encode("{\"datas\":["
            + "{\"guid\":\"gone\",\"value\":\"{\\\"level\\\":9}\"},"
            + "{\"guid\":\"" + WellGuid + "\",\"value\":null},"
            + "{\"guid\":\"" + HutGuid + "\",\"value\":\"{\\\"level\\\":4,\\\"chosenEvolutions\\\":[2]}\"}]}"));
        var store = Json.FromJson<StoreSaveable<Camp>>(Authored);

        store.Initialize();

        var hut = store.GetElementByGuid(HutGuid)!;
        var well = store.GetElementByGuid(WellGuid)!;
        Assert.Equal(4, hut.Level);
        Assert.Equal([2], hut.Evolutions);
        Assert.Equal(0, well.Level);
        Assert.Empty(well.Evolutions);
        // The elements come in authored order, hut then well. An entry whose value is null counts
        // as no save, so the well started from its defaults.
        Assert.Equal([false, true], store.Elements.Select(camp => camp.StartedFromDefaults));

        well.Build(evolution: 5);
        store.Save();
        // Reads the file back as bare entries, since the store itself has no element for "gone" to
        // show it through.
        var reloaded = StoreSave.Create(SaveName);
        reloaded.Load();

        Assert.Equal("{\"level\":9}", reloaded.GetData("gone"));
        Assert.Equal("{\"level\":1,\"chosenEvolutions\":[5]}", reloaded.GetData(WellGuid));
        Assert.Equal(string.Empty, reloaded.GetData("never saved"));
        // Entries keep the order of the loaded file, which differs from the authored order of the
        // elements.
        Assert.Equal(
            ["gone", WellGuid, HutGuid],
            Regex.Matches(reloaded.ToJson(), "\"guid\":\"([^\"]*)\"").Select(match => match.Groups[1].Value));
    }

    [Fact]
    public void CallbacksWaitForInitializationThenRunAtOnce()
    {
        var store = Json.FromJson<StoreSaveable<Camp>>(Authored);
        var hut = store.Elements[0];
        var calls = new List<string>();
        hut.AfterInitialization(() => calls.Add("first"));
        hut.AfterInitialization(() => calls.Add("second"));
        Assert.Empty(calls);

        store.Initialize();
        Assert.Equal(["first", "second"], calls);

        hut.AfterInitialization(() => calls.Add("late"));
        // A second Initialize must not run the callbacks again: the list keeps its three entries.
        store.Initialize();
        Assert.Equal(["first", "second", "late"], calls);
    }

    /// <summary>A camp building: its level and the evolutions chosen at each level.</summary>
    public sealed class Camp : ElementSaveable<Camp.State>
    {
        /// <summary>
        /// Filled from the authored JSON under exactly this name, and used as the level only when
        /// there is no save.
        /// </summary>
        public int authoredLevel;
        private List<int> evolutions = [];

        public int Level { get; private set; }

        public IReadOnlyList<int> Evolutions => evolutions;

        public bool StartedFromDefaults { get; private set; }

        /// <summary>
        /// Each build adds one level and one evolution, but an authored starting level has no
        /// entry: a camp that starts at 1 and is built twice has level 3 and two evolutions.
        /// </summary>
        public void Build(int evolution)
        {
            Level++;
            evolutions.Add(evolution);
        }

        /// <summary>
        /// The list is copied, so later builds do not write into the save object that was passed
        /// in.
        /// </summary>
        public override void FromElementSave(State? save)
        {
            StartedFromDefaults = save is null;
            Level = save?.level ?? authoredLevel;
            evolutions = save is null ? [] : [.. save.chosenEvolutions];
        }

        public override State ToElementSave() => new() { level = Level, chosenEvolutions = [.. evolutions] };

        /// <summary>
        /// The field names are the member names in the stored text, so renaming one would orphan
        /// the values in existing files.
        /// </summary>
        public sealed class State : ElementSave
        {
            public int level;
            public List<int> chosenEvolutions = [];
        }
    }
}
