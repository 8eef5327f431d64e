namespace Tundrels.Tests.Framework;

internal static class ScratchDirectory
{
    /// <summary>
    /// Deletes a test's data directory. The analytics worker may still append a line as the game
    /// goes, so a directory that fills again while it is emptied gets a few more tries; leftovers in
    /// the temp folder are harmless.
    /// </summary>
    public static void Delete(string path)
    {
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
