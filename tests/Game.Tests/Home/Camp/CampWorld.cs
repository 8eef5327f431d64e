using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.Datastores;
using MiraboltTools.Tycoons;
using Tundrels.Engine;
using Tundrels.Engine.Serialization;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Persistence;

namespace Tundrels.Tests.Home.Camp;

/// <summary>A headless world with a scratch data directory, where tests start the camp's manager on an authored store.</summary>
public abstract class CampWorld : HostedWorld, IDisposable
{
    protected const string SaveName = "3e8f51c2-9a4d-4b7e-8c06-d21f7a9b4e53";
    protected const string HutGuid = "b7d2e4f1-0c3a-4e59-a8b6-5f1e2d3c4b5a";
    protected const string WellGuid = "e1f0a9b8-c7d6-4e5f-9a3b-2c1d0e9f8a7b";

    protected CampWorld()
    {
        DataDirectory = Directory.CreateTempSubdirectory("tundrels-camp-").FullName;
        World.DataDirectory = DataDirectory;
    }

    protected string DataDirectory { get; }

    protected static string CampFile => HexText.Encode(SaveName) + ".save";

    /// <summary>The hut and the well as a designer would author them; the hut's price list may be left short.</summary>
    protected static string Authored(int[] hutPrices, int hutLevels = 4, int hutDefaultLevel = 0) =>
        "{\"elements\":["
        + "{\"guid\":\"" + HutGuid + "\",\"_name\":\"Hut\",\"defaultLevel\":" + hutDefaultLevel + ",\"numberOfLevel\":" + hutLevels
        + ",\"levelUnlockedAt\":[" + string.Join(',', hutPrices) + "],\"numberOfChoice\":3},"
        + "{\"guid\":\"" + WellGuid + "\",\"_name\":\"Well\",\"defaultLevel\":0,\"numberOfLevel\":2,\"levelUnlockedAt\":[0,50],\"numberOfChoice\":2}],"
        + "\"saveName\":\"" + SaveName + "\"}";

    protected static string Authored() => Authored([0, 75, 200, 500]);

    /// <summary>Creates the manager on <paramref name="authored"/>, which loads the camp's saved states.</summary>
    protected TycoonManager StartCamp(string authored)
    {
        var obj = new SceneObject("TycoonManager");
        obj.SetActive(false);
        obj.AddComponent<TycoonManager>().dataStore = Json.FromJson<DataStore>(authored);
        obj.SetActive(true);
        return TycoonManager.Instance ?? throw new InvalidOperationException("The manager did not take its slot.");
    }

    /// <summary>Writes the camp's file as an earlier run would have left it.</summary>
    protected static void SaveEarlierRun(params (string Guid, string Value)[] states)
    {
        var save = StoreSave.Create(SaveName);
        foreach (var (guid, value) in states)
        {
            save.SetData(guid, value);
        }

        save.Save();
        SaveWorld.WaitForSaves();
    }

    protected string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    void IDisposable.Dispose()
    {
        Dispose();
        SaveWorld.WaitForSaves();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
