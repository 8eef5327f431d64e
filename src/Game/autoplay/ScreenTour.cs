using Fraymark.Players;
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartGame.Levels;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Autoplay;

/// <summary>
/// Takes the real game to one screen through the flows a player would use, lets it settle, and
/// ends the run there, so a screenshot of the last frame shows that screen (the app's --tour).
/// It gives itself what the screen needs first (coins for the camp, a token for the cash machine),
/// so run it on a scratch data directory.
/// </summary>
public sealed class ScreenTour : Component
{
    public enum Stops
    {
        Home,
        Settings,
        Pause,
        Camp,
        Shop,
        Cashmachine,
        Match,
        Victory,
        Defeat,
        NewRank,
        Experience,
    }

    public const int TourCoins = 400;

    /// <summary>Real seconds from reaching the stop to ending the run: enough for its animations to finish.</summary>
    public float settleSeconds = 3f;

    public Stops stop;

    private bool acted;
    private float? reachedAt;

    public static IReadOnlyList<string> StopNames { get; } = [.. Enum.GetNames<Stops>().Select(name => name.ToLowerInvariant())];

    protected override void Start()
    {
        var progress = Game.Instance!.PlayerProgress;
        switch (stop)
        {
            case Stops.Camp:
                progress.ResetCoin(TourCoins);
                break;
            case Stops.Shop:
                progress.ResetCoin(TourCoins);
                progress.ResetLastShopAt(-100);
                break;
            case Stops.Cashmachine:
                progress.SetHasToken();
                break;
        }
    }

    protected override void Update()
    {
        if (reachedAt is { } at)
        {
            if (Time.UnscaledTime - at >= settleSeconds)
            {
                World.RequestQuit();
            }

            return;
        }

        if (!acted && HomeReady)
        {
            acted = true;
            Act();
        }

        if (Reached())
        {
            reachedAt = Time.UnscaledTime;

            // Mid-flight: the label over the bar and the bar starting to fill.
            if (stop == Stops.Experience)
            {
                settleSeconds = MathF.Min(settleSeconds, 1.25f);
            }
        }
    }

    private static MenuList Menus => MenuManager.Instance!.MenuList;

    private static bool HomeReady =>
        Menus.home is { State: Menu.States.Shown, ButtonCallback: not null } && Menus.background is { State: Menu.States.Hidden };

    private static LevelSceneDefault? Match =>
        LevelSceneDefault.Instance is { StateMachine.State: LevelSceneBase<LevelSceneDefault>.States.Play } match ? match : null;

    private void Act()
    {
        switch (stop)
        {
            case Stops.Settings:
                Menus.Home.settingsDropdown?.SetState(true);
                break;
            case Stops.Pause:
                Menus.Pause.Show();
                break;
            case Stops.Camp:
                Menus.Home.ButtonCamp();
                break;
            case Stops.Shop or Stops.Cashmachine:
                LevelMenuHome.Instance?.MovePlayerNext();
                break;
            case Stops.Match or Stops.Victory or Stops.Defeat or Stops.NewRank or Stops.Experience:
                Menus.Home.ButtonPlay();
                break;
        }
    }

    private bool Reached()
    {
        switch (stop)
        {
            case Stops.Home or Stops.Settings:
                return acted;
            case Stops.Pause:
                return Menus.pause is { State: Menu.States.Shown };
            case Stops.Camp:
                return Menus.camp is { State: Menu.States.Shown };
            case Stops.Shop:
                return Menus.shop is { State: Menu.States.Shown };
            case Stops.Cashmachine:
                return Menus.cashmachine is { State: Menu.States.Shown };
            case Stops.Match:
                return Match is not null;
            case Stops.NewRank:
                // A first win pays for the first rank: the tour wins, takes the plain reward and waits for the screen.
                TakePlainReward();
                return Menus.newRank is { State: Menu.States.Shown };
            case Stops.Experience:
                // A loss's experience flying into the bar, caught as it lands.
                TakePlainReward();
                return Menus.rank is { IsAnimating: true };
            default:
                return EndOfMatch();
        }
    }

    private void TakePlainReward()
    {
        if (EndOfMatch() && Menus.endGame is { IsOfferingChoice: true } end)
        {
            end.ButtonNo();
        }
    }

    // A few seconds into play, the tour ends the match the way it wants it to end.
    private bool EndOfMatch()
    {
        if (Menus.endGame is { State: Menu.States.Shown })
        {
            return true;
        }

        if (Match is { PlayTime: > 2f } match)
        {
            foreach (var player in match.InLifePlayers.ToArray())
            {
                var human = player == match.Human;
                if (human == (stop is Stops.Defeat or Stops.Experience) && player.PlayerController is { State: PlayerController.States.InLife } controller)
                {
                    controller.Kill(0.5f);
                }
            }
        }

        return false;
    }
}
