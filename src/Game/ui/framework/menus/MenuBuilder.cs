using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus;

/// <summary>The objects every menu screen is made of, for the scene builders.</summary>
public static class MenuBuilder
{
    /// <summary>
    /// A root object with the interface canvas and the <see cref="MenuManager"/>; build the menus
    /// under its <see cref="Canvas.RectTransform"/> before the next frame, when the manager registers them.
    /// </summary>
    public static MenuManager CreateManager(string name = "Menus")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>();
        return obj.AddComponent<MenuManager>();
    }

    /// <summary>
    /// A menu named <paramref name="id"/> stretched over <paramref name="parent"/>, with a child
    /// "Body" stretched over it for the transitions to move, scale and fade; put the content under
    /// <see cref="Body.RectTransform"/>. The menu's object is left inactive: fill in its fields and
    /// content, and the manager shows or hides it when it registers it.
    /// </summary>
    public static T CreateMenu<T>(RectTransform parent, string id)
        where T : Menu, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = parent.CreateChild(id);
        rect.FillParent();
        rect.SceneObject.SetActive(false);
        var menu = rect.SceneObject.AddComponent<T>();
        var body = rect.CreateChild("Body");
        body.FillParent();
        body.SceneObject.AddComponent<CanvasGroup>();
        menu.body = body.SceneObject.AddComponent<Body>();
        return menu;
    }
}
