/*
 * Gives a test its own temporary data directory with a World on top, and helpers to inspect what
 * was saved there. Saves are written through a queue that SaveFile holds statically, so call
 * WaitForSaves before reading files directly.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using Tundrels.Engine;
using Tundrels.Engine.Storage;

namespace Tundrels.Tests.Persistence;

/// <summary>A world whose data directory is a fresh folder, removed once its saves are on disk.</summary>
internal sealed class SaveWorld : IDisposable
{
    /// <summary>
    /// Spelled out instead of computed, so a change in the naming scheme breaks the tests.
    /// </summary>
    public const string ProgressFile = "00440065006600610075006c00740050006c006100790065007200500072006f00670072006500730073.save";

    public SaveWorld()
    {
        DataDirectory = Directory.CreateTempSubdirectory("tundrels-saves-").FullName;
        World = new World { DataDirectory = DataDirectory };
    }

    public World World { get; }

    public string DataDirectory { get; }

    public FileStorage Storage => World.Storage;

    public string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    /// <summary>
    /// Folders are listed too, and the ordinal order keeps comparisons independent of file system
    /// and culture.
    /// </summary>
    public string[] FileNames() =>
        Directory.EnumerateFileSystemEntries(DataDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public static void WaitForSaves() => Assert.True(SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(30)));

    public void Dispose()
    {
        // Must come first: a write still queued would find its folder gone.
        WaitForSaves();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
