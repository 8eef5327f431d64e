using MiraboltTools.Menus;
using SmartGame.Games;
using SmartGame.Levels;
using SmartGame.Saves;
using Tundrels.Content;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.LocalServices.Analytics;
using Tundrels.Modes.Practice;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Services.Analytics;

namespace Tundrels.Tests.Match;

/// <summary>
/// The real game booted in a scratch directory, whose progression holds one test arena: a round
/// practice arena with no hazard but a <see cref="KillTimetable"/>. Every stop of the home island
/// plays it.
/// </summary>
public abstract class MatchWorld : IDisposable
{
    public const string ArenaScene = "TestArena";
    public const string ArenaId = "test_arena";

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-match-").FullName;
    private readonly FakeAnalyticsService analytics = new();

    protected MatchWorld(int participants = 4, int seed = 1)
    {
        analytics.Report(DependencyStatus.Available);
        Booted = new BootedGame(dataDirectory, seed, _ => AnalyticsPlatform.CreateService = _ => analytics);
        Booted.World.Scenes.Register(ArenaScene, _ => BuildArena());
        Arena = new LevelDataDefault { NumberOfPlayer = participants, Id = ArenaId, SceneName = ArenaScene, Title = "Test Arena", TitleShort = "Arena" };
        var progression = new LevelProgression { DefaultLevel = Arena };
        Game.SetLevelProgression(progression);
    }

    protected BootedGame Booted { get; }

    protected Game Game => Booted.Game;

    protected LevelDataDefault Arena { get; }

    /// <summary>Kills the next arena plays.</summary>
    protected List<(int Player, float At, float Duration)> Kills { get; } = [];

    protected static MenuList Screens => MenuManager.Instance!.MenuList;

    /// <summary>Coins the human picked up in the last match that reached its end screen.</summary>
    protected int PickedCoins { get; private set; }

    protected static LevelSceneDefault Match => LevelSceneDefault.Instance ?? throw new InvalidOperationException("No match is loaded.");

    public void Dispose()
    {
        Booted.Dispose();
        ScratchDirectory.Delete(dataDirectory);
        GC.SuppressFinalize(this);
    }

    /// <summary>Presses PLAY on the home island, then runs until the match is in play.</summary>
    protected void RunUntilPlay()
    {
        PressPlayAtHome();
        Assert.True(Booted.Host.RunUntil(() => LevelSceneDefault.Instance?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The match never reached play.");
    }

    /// <summary>Runs until the home screen offers PLAY, and presses it.</summary>
    protected void PressPlayAtHome()
    {
        Assert.True(Booted.Host.RunUntil(() => AnswerNewRank() && Screens.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
        Screens.Home.ButtonPlay();
    }

    /// <summary>Carries on from a new-rank screen (a first win climbs a rank) as a player would; true, to chain in a wait.</summary>
    protected static bool AnswerNewRank()
    {
        if (Screens.newRank is { State: Menu.States.Shown, callback: not null } screen)
        {
            screen.ButtonClaim();
        }

        return true;
    }

    /// <summary>Runs until the end screen offers its buttons, then says no thanks and runs until the next match is in play.</summary>
    protected void PlayToTheEndAndGoOn()
    {
        var played = LevelSceneDefault.Instance;
        Assert.True(Booted.Host.RunUntil(() => Screens.EndGame.State == Menu.States.Shown, 60 * 120), "The end screen never came.");

        // Long enough for the title, the reward and the picked-up coins to land and the buttons to come.
        Booted.Host.RunSeconds(4f);
        PickedCoins = played!.Players[0].PlayerController!.CollectedCoin;
        Screens.EndGame.ButtonNo();
        PressPlayAtHome();
        Assert.True(
            Booted.Host.RunUntil(() => LevelSceneDefault.Instance is { } next && next != played && next.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30),
            "The game never went on to the next match.");
    }

    /// <summary>The progress as the save file has it now.</summary>
    protected PlayerProgress ProgressOnDisk()
    {
        BootedGame.FlushSaves();
        var progress = PlayerProgress.Create(Game.PlayerProgressName);
        progress.Load();
        return progress;
    }

    /// <summary>The analytics events named <paramref name="name"/>, in the order they were sent.</summary>
    protected List<SentEvent> Events(string name) => [.. AllEvents().Where(e => e.Name == name)];

    /// <summary>Where the <paramref name="nth"/> event named <paramref name="name"/> came among all events.</summary>
    protected int Order(string name, int nth) =>
        AllEvents().Select((e, i) => (e, i)).Where(x => x.e.Name == name).Skip(nth).First().i;

    private List<SentEvent> AllEvents()
    {
        Assert.True(SpinWait.SpinUntil(() => analytics.Events.Count > 0, TimeSpan.FromSeconds(5)));
        return [.. analytics.Events.Select(e => new SentEvent(e.Name, e.Parameters ?? []))];
    }

    private void BuildArena()
    {
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<PracticeLevel>();
        level.playerController = PlayerTemplates.Controller<Fraymark.Players.PlayerController>(Game.Setting);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        obj.AddComponent<KillTimetable>().kills = [.. Kills];
    }

    protected sealed record SentEvent(string Name, AnalyticsParameter[] Parameters)
    {
        public IEnumerable<string> Names => Parameters.Select(p => p.Name);

        public object? Parameter(string name) => Parameters.FirstOrDefault(p => p.Name == name).Value;
    }
}
