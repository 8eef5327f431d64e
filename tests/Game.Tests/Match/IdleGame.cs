using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Match;

/// <summary>The real game booted in a scratch directory with nothing to play: its progression is empty, so no match loads by itself.</summary>
public abstract class IdleGame : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-idle-").FullName;

    protected IdleGame()
    {
        Booted = new BootedGame(dataDirectory);
        Booted.Game.SetLevelProgression(new SmartGame.Levels.LevelProgression());
    }

    protected BootedGame Booted { get; }

    public void Dispose()
    {
        Booted.Dispose();
        ScratchDirectory.Delete(dataDirectory);
        GC.SuppressFinalize(this);
    }
}
