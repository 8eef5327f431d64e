namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>A record's JSON taken for saving, with the file it goes to; see <see cref="SaveTransaction"/>.</summary>
public sealed class StagedSave
{
    internal StagedSave(SaveFile file, string json)
    {
        File = file;
        Json = json;
    }

    internal SaveFile File { get; }

    internal string Json { get; }
}
