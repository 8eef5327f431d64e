using Tundrels.LocalServices.Analytics;

namespace Tundrels.Tests.Framework;

internal static class ScratchDirectory
{
    /// <summary>
    /// Deletes a test's data directory once the analytics lines asked for are written. The reporter's
    /// worker may still append one as the game goes, so a directory that fills again while it is
    /// emptied gets a few more tries; leftovers in the temp folder are harmless.
    /// </summary>
    public static void Delete(string path)
    {
        JsonLinesFile.WaitForPendingWrites(TimeSpan.FromSeconds(2));
        for (var attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                Directory.Delete(path, recursive: true);
                return;
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
        }
    }
}
