using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tundrels.Engine.UI;

/// <summary>
/// The interface of one world: its enabled canvases in drawing order, its <see cref="EventSystem"/>,
/// and the flat list of laid-out elements that hit tests and drawing both run over.
/// </summary>
public sealed class UiWorld
{
    private static readonly ConditionalWeakTable<World, UiWorld> Worlds = [];

    private readonly List<Canvas> canvases = [];
    private readonly List<Button> buttons = [];
    private UiNode[] nodes = new UiNode[256];
    private int nodeCount;
    private int enableCount;

    private UiWorld(World world)
    {
        World = world;
        EventSystem = new EventSystem(this);
    }

    public World World { get; }

    public EventSystem EventSystem { get; }

    /// <summary>The enabled canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The enabled buttons, in the order they were enabled, for keyboard and pad navigation.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    internal void AddButton(Button button) => buttons.Add(button);

    internal void RemoveButton(Button button) => buttons.Remove(button);

    internal ReadOnlySpan<UiNode> Nodes => nodes.AsSpan(0, nodeCount);

    public static UiWorld Of(World world) => Worlds.GetValue(world, static w => new UiWorld(w));

    /// <summary>The world's interface if anything ever asked for it; drawing skips worlds without one.</summary>
    internal static UiWorld? Find(World world) => Worlds.TryGetValue(world, out var ui) ? ui : null;

    /// <summary>Lays the canvases out where needed and fills <paramref name="list"/> with what they show.</summary>
    public void BuildFrame(UiDrawList list)
    {
        Flatten();
        list.Begin(World.Screen.Width, World.Screen.Height);
        foreach (ref readonly var node in Nodes)
        {
            if (node.Alpha > 0f)
            {
                node.Graphic.Draw(list, node);
            }
        }
    }

    /// <summary>The topmost element at a screen point that catches the pointer; -1 for none.</summary>
    internal int Raycast(Vector2 screenPoint)
    {
        for (var i = nodeCount - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            if (node.BlocksPointer && node.Graphic.RaycastTarget && node.Contains(screenPoint))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Walks every enabled canvas from its root, laying out what changed and listing what draws.</summary>
    internal void Flatten()
    {
        Array.Clear(nodes, 0, nodeCount);
        nodeCount = 0;
        foreach (var canvas in canvases)
        {
            Visit(canvas.RectTransform, null, canvas.ScaleFactor, 1f, interactable: true, blocksPointer: true);
        }
    }

    internal void Add(Canvas canvas)
    {
        canvas.EnableOrder = enableCount++;
        canvases.Add(canvas);
        Sort();
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Insertion sort by sort order, then enabling order: stable, and free of allocations.</summary>
    internal void Sort()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var at = i;
            while (at > 0 && DrawsBefore(canvas, canvases[at - 1]))
            {
                canvases[at] = canvases[at - 1];
                at--;
            }

            canvases[at] = canvas;
        }
    }

    private static bool DrawsBefore(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableOrder < b.EnableOrder;

    private void Visit(RectTransform rect, RectTransform? parent, float scale, float alpha, bool interactable, bool blocksPointer)
    {
        rect.UpdateLayout(parent);
        if (rect.Group is { } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocksPointer &= group.BlocksPointer;
        }

        if (rect.Graphic is { } graphic)
        {
            if (nodeCount == nodes.Length)
            {
                Array.Resize(ref nodes, nodes.Length * 2);
            }

            nodes[nodeCount++] = new UiNode(rect, graphic, rect.LaidOutToCanvas * Matrix3x2.CreateScale(scale), alpha, interactable, blocksPointer);
        }

        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { IsCanvasRoot: false } childRect)
            {
                Visit(childRect, rect, scale, alpha, interactable, blocksPointer);
            }
        }
    }
}
