using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Transitions;
using Tundrels.Engine;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus;

/// <summary>
/// Registers every menu below it at its start and reaches them by name or through
/// <see cref="MenuList"/>. While anything holds a block (every transition shown or hidden with
/// auto-block does), a full-screen invisible layer above all the interface swallows every touch.
/// The first manager wins and survives scene loads.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    public const string BlockerName = "Blocker";
    public const int BlockerSortOrder = 999999;

    private readonly Dictionary<string, Menu> menusInDictionnary = new(StringComparer.Ordinal);
    private readonly List<Menu> menusInList = [];
    public Transition? transitionIn = MenuTransitions.FadeIn();
    public Transition? transitionOut = MenuTransitions.FadeOut();
    public MenuList menuList = new();
    private SceneObject? blocker;
    private int block;

    public IReadOnlyDictionary<string, Menu> Menus => menusInDictionnary;

    public Transition? TransitionIn => transitionIn;

    public Transition? TransitionOut => transitionOut;

    public MenuList MenuList => menuList;

    public bool IsBlocked => block > 0;

    internal SceneObject? Blocker => blocker;

    /// <summary>The menu registered under <paramref name="name"/>; an unknown name throws.</summary>
    public Menu GetMenu(string name) => menusInDictionnary[name];

    /// <summary>Registers the menu under its name (a name taken already throws), centres it and initialises it.</summary>
    public void AddMenu(Menu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menusInDictionnary.Add(menu.ID, menu);
        menusInList.Add(menu);
        menu.Register(this);
        RectTransform.Of(menu.SceneObject).AnchoredPosition = default;
        menu.Initialize();
    }

    public void RemoveMenu(Menu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (!menusInList.Remove(menu))
        {
            return;
        }

        if (menusInDictionnary.TryGetValue(menu.ID, out var registered) && registered == menu)
        {
            menusInDictionnary.Remove(menu.ID);
        }

        menu.Unregister(this);
    }

    public List<Menu> DisplayedMenus() => menusInList.FindAll(static menu => menu.IsDisplayed);

    public List<Menu> ShownOrAlmostMenus() => menusInList.FindAll(static menu => menu.IsShownOrAlmost);

    public List<Menu> HiddenOrAlmostMenus() => menusInList.FindAll(static menu => menu.IsHiddenOrAlmost);

    /// <summary>
    /// Hides every menu that is shown or showing with its own transition and calls back once, after
    /// the last of them is hidden; at once when none is shown.
    /// </summary>
    public void HideAllMenus(Action? callback)
    {
        // The count starts held at one, so that menus calling back at once cannot end it early.
        var pending = 1;
        void Hidden()
        {
            if (--pending == 0)
            {
                callback?.Invoke();
            }
        }

        var hiding = ShownOrAlmostMenus();
        pending += hiding.Count;
        foreach (var menu in hiding)
        {
            menu.Hide(Hidden);
        }

        Hidden();
    }

    public void HideAllMenusImmediately()
    {
        foreach (var menu in ShownOrAlmostMenus())
        {
            menu.HideImmediately();
        }
    }

    public void Block()
    {
        block++;
        blocker?.SetActive(true);
    }

    /// <summary>Takes back one block, or all of them with <paramref name="force"/>; never below none.</summary>
    public void Unblock(bool force)
    {
        block--;
        if (block <= 0 || force)
        {
            block = 0;
            blocker?.SetActive(false);
        }
    }

    protected override void Start()
    {
        var menus = new List<Menu>();
        SceneObject.GetComponentsInChildren(menus, includeInactive: true);
        foreach (var menu in menus)
        {
            AddMenu(menu);
        }

        blocker = CreateBlocker();
    }

    protected override void Update()
    {
        if (World.Input.WasKeyPressed(Key.Escape) && !IsBlocked && !Back())
        {
            BackUnhandled?.Invoke();
        }
    }

    /// <summary>Raised when Esc reached no menu that handles back; keyboard navigation presses the screen's way out then.</summary>
    public event Action? BackUnhandled;

    /// <summary>Offers a back press to the shown menus, the last registered (topmost) first.</summary>
    public bool Back()
    {
        for (var i = menusInList.Count - 1; i >= 0; i--)
        {
            if (menusInList[i] is IBackHandler handler && menusInList[i].State == Menu.States.Shown && handler.OnBack())
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject CreateBlocker()
    {
        var obj = new SceneObject(BlockerName, Transform);
        obj.SetActive(false);
        obj.AddComponent<Canvas>().SortOrder = BlockerSortOrder;

        // Clear, yet a raycast target over the whole canvas: it draws nothing and catches every touch.
        obj.AddComponent<Image>().Color = Color.Clear;

        // A block taken before the start holds from the moment the blocker exists.
        obj.SetActive(IsBlocked);
        return obj;
    }
}
