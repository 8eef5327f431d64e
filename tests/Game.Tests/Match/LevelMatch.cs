using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Match;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Match;

/// <summary>
/// The real game booted in a scratch directory and sent from the home island into one level, of any
/// mode: a shipped level, or one the test makes and registers.
/// </summary>
public abstract class LevelMatch : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-match-").FullName;
    private BootedGame? booted;

    protected BootedGame Booted => booted ?? throw new InvalidOperationException("No game was booted.");

    protected MatchContext Match => MatchContext.Of(Booted.World);

    protected LevelSceneDefault Level => Match.Level ?? throw new InvalidOperationException("No match is loaded.");

    public void Dispose()
    {
        booted?.Dispose();
        ScratchDirectory.Delete(dataDirectory);
        GC.SuppressFinalize(this);
    }

    /// <param name="beforeBoot">Sets launch options or services on the new world, as the command line would.</param>
    protected string DataDirectory => dataDirectory;

    protected void Boot(int seed = 1, Action<World>? beforeBoot = null) => booted = new BootedGame(dataDirectory, seed, beforeBoot);

    /// <summary>Makes <paramref name="level"/> the only level the home island offers.</summary>
    protected void PlayOnly(LevelData level) => Booted.Game.SetLevelProgression(new LevelProgression { DefaultLevel = level });

    /// <summary>A level of the test's own scene, with <paramref name="participants"/> players.</summary>
    protected static LevelDataDefault TestLevel(string scene, int participants) =>
        new() { NumberOfPlayer = participants, Id = scene, SceneName = scene, Title = scene, TitleShort = scene };

    protected void PressPlay()
    {
        var menus = MenuManager.Instance!.MenuList;
        Assert.True(Booted.Host.RunUntil(() => menus.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
        menus.Home.ButtonPlay();
    }

    protected void RunUntilPlay() =>
        Assert.True(Booted.Host.RunUntil(() => Match.Level?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The match never reached play.");

    /// <summary>Switches every participant's tree off and stops it where it stands, so a test can put them where it wants.</summary>
    protected void HoldEveryoneStill()
    {
        foreach (var player in Level.Players)
        {
            var controller = player.PlayerController!;
            if (controller.BehaviorTree is { } tree)
            {
                tree.Enabled = false;
            }

            controller.SetAIMoveVelocityTarget(0f);
        }
    }

    /// <summary>Runs until the match is decided and returns how it ended for the human.</summary>
    protected LevelSceneDefault.EndTypes RunUntilDecided(int maxFrames = 60 * 120)
    {
        Assert.True(Booted.Host.RunUntil(() => Match.Level?.EndType is not (null or LevelSceneDefault.EndTypes.Undefined), maxFrames), "The match was never decided.");
        return Level.EndType;
    }
}
