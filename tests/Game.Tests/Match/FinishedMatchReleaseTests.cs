using System.Runtime.CompilerServices;
using MiraboltTools.Menus;
using Tundrels.Content;
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

/// <summary>Once home is back, nothing keeps the finished match alive: a whole level's meshes would stay in memory.</summary>
public sealed class FinishedMatchReleaseTests : LevelMatch
{
    [Fact]
    public void TheFinishedLevelIsLetGoOnceHomeIsBack()
    {
        Boot(seed: 4, world =>
        {
            LaunchOptions.Autoplay = true;
            LaunchOptions.LevelId = "dont_fall_river";
        });

        RunUntilPlay();
        var level = TrackLevel();
        RunUntilDecided();
        Assert.True(Booted.Host.RunUntil(() => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown, ButtonCallback: not null }, 60 * 60), "Home never offered the next level.");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(level.IsAlive, "The finished level is still reachable from the home island.");
    }

    // Apart, so no temporary of the test's own frame keeps the level reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference TrackLevel() => new(Level);
}
