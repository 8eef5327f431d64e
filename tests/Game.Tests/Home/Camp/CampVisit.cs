using Menus.Camps;
using MiraboltTools.Menus;
using MiraboltTools.Tycoons;

namespace Tundrels.Tests.Home.Camp;

/// <summary>The real game on its home island with coins to spend, a step away from the camp screen.</summary>
public abstract class CampVisit : HomeWorld
{
    protected const string Campfire = "Campfire";

    protected static global::Menus.Camp CampScreen => Screens.Camp;

    protected static IReadOnlyList<TycoonElement> Buildings => Home.Camp!.TycoonElements;

    protected static TycoonElement Building(string name) => Buildings.First(building => building.SceneObject.Name == name);

    protected static TycoonButton Tag(string name) => Building(name).TycoonButton
        ?? throw new InvalidOperationException($"'{name}' has no price tag.");

    /// <summary>Gives the coins before the island lays itself out, then waits for the home screen.</summary>
    protected void ArriveWith(int coins)
    {
        Progress.IncrementCoin(coins - Progress.Coin);
        RunUntilHomeScreen();
    }

    protected void EnterCamp()
    {
        Screens.Home.ButtonCamp();
        Assert.True(Booted.Host.RunUntil(() => CampScreen.State == Menu.States.Shown, 60 * 5), "The camp screen never came.");
    }
}
