using Menus.Shops;
using MiraboltTools.Menus;
using SmartKiln.Analytics;
using Tundrels.Engine.Animation;

namespace Menus;

/// <summary>The shop of character looks: three fresh offers at every visit and a way out.</summary>
public class Shop : Menu
{
    // The buttons draw their offers once the screen has started to come in, not under the cover.
    private const float InitializeDelay = 0.1f;

    public Action? exitShopCallback;
    public List<BuySkinButton> buySkinButtons = [];

    public void SetExitShopCallback(Action? callback) => exitShopCallback = callback;

    public void ButtonExitShop()
    {
        var exit = exitShopCallback;
        exitShopCallback = null;
        exit?.Invoke();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        MiraboltSDK.Analytics.CustomEvent("Shop:Enter");
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Enter").Send();
        World.Tweens.DelayedCall(InitializeDelay, () =>
        {
            foreach (var button in buySkinButtons)
            {
                button.Initialize();
            }
        }, unscaled: true).SetTarget(this);
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        MiraboltSDK.Analytics.CustomEvent("Shop:Exit");
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Exit").Send();
    }
}
