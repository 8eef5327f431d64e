using CharacterGenerators;
using MiraboltTools.Menus;
using Tundrels.Engine.UI;

namespace Tundrels.Content.HomeMenus;

/// <summary>The screens of the home path's special points: the shop, the cash machine, the saved-characters counter, and the camp.</summary>
public static class HomeMenusBuilder
{
    public static void Build(MenuManager manager, CharacterGeneratorData? characters)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var root = manager.GetComponent<Canvas>()?.RectTransform
            ?? throw new InvalidOperationException("The menu manager has no canvas.");
        var list = manager.menuList;
        list.shop = ShopBuilder.Build(root, characters);
        list.cashmachine = CashmachineBuilder.Build(root, characters);
        list.wallet = WalletBuilder.Build(root);
        list.camp = CampMenuBuilder.Build(root);
    }
}
