using MiraboltTools.Menus;
using SmartGame.Games;
using SmartGame.Saves;
using Tundrels.Levels;
using Tundrels.Levels.MenuHomes;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Home;

/// <summary>
/// The real game booted in a scratch directory, on its way to the home island. The island loads a
/// second after boot, so a test can still change the progress it is laid out from.
/// </summary>
public abstract class HomeWorld : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-home-").FullName;

    protected HomeWorld(bool inConsentCountry = false)
    {
        Booted = new BootedGame(dataDirectory, beforeBoot: _ => MiraboltSDK.Consent.ConsentCountry = inConsentCountry);
        Booted.Host.SetScreenSize(1080, 1920);
    }

    protected BootedGame Booted { get; }

    protected static MenuList Screens => MenuManager.Instance!.MenuList;

    protected static LevelMenuHome Home => LevelMenuHome.Instance ?? throw new InvalidOperationException("The home island is not loaded.");

    protected static ProgressionController Walker => Home.ProgressionController;

    protected PlayerProgress Progress => Booted.Game.PlayerProgress;

    public virtual void Dispose()
    {
        Booted.Dispose();
        ScratchDirectory.Delete(dataDirectory);
        GC.SuppressFinalize(this);
    }

    protected void RunUntilHomeScreen() =>
        Assert.True(Booted.Host.RunUntil(() => Screens.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");

    protected void RunUntilArrived() =>
        Assert.True(Booted.Host.RunUntil(() => Walker.ProgressionPoint is not null, 60 * 30), "The walker never arrived.");

    protected static int PointIndex(ProgressionPoint? point) => Home.ProgressionPoints.ToList().IndexOf(point!);
}
