using System.Numerics;
using Tundrels.Engine.Input;

namespace Tundrels.Engine.UI;

/// <summary>
/// Routes the world's touches to the interface, one finger at a time (the mouse is finger 0).
/// Once per frame, in the Update of the first enabled <see cref="Canvas"/> or at the first
/// question asked here that frame, whichever comes first, it lays the canvases out, finds the
/// topmost element under every finger (a later canvas in sort order beats an earlier one, and a
/// later element in hierarchy order an earlier one) and sends the pointer events; so game code can
/// ask <see cref="IsPointerOverElement"/> anywhere in the frame and get this frame's answer.
/// A finger's press belongs to what it went down on: up, click and drag go there even after it moved off.
/// </summary>
public sealed class EventSystem
{
    private readonly UiWorld ui;
    private readonly List<Pointer> pointers = [];
    private readonly Stack<Pointer> spare = new();
    private int processedFrame = -1;

    internal EventSystem(UiWorld ui) => this.ui = ui;

    private delegate void Send<in T>(T handler, in PointerEvent pointer);

    /// <summary>The current world's event system.</summary>
    public static EventSystem Current => Of(World.Current);

    /// <summary>How far, in pixels, a finger moves from where it went down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 12f;

    public static EventSystem Of(World world) => UiWorld.Of(world).EventSystem;

    /// <summary>
    /// Whether the finger is over an element that catches the pointer; so it is not meant for the
    /// game under the interface. True also in the frame the finger lifts there.
    /// </summary>
    public bool IsPointerOverElement(int fingerId) => GetElementUnder(fingerId) is not null;

    /// <summary>Whether the finger went down over an element; a gesture that began on the interface is not the game's.</summary>
    public bool WasPressedOverElement(int fingerId)
    {
        ProcessFrame();
        return Find(fingerId)?.PressedOverElement ?? false;
    }

    /// <summary>The topmost element under the finger that catches the pointer; null for none or no such finger.</summary>
    public RectTransform? GetElementUnder(int fingerId)
    {
        ProcessFrame();
        return Find(fingerId)?.Element;
    }

    /// <summary>The topmost element at a screen point that catches the pointer, as laid out now.</summary>
    public RectTransform? Raycast(Vector2 screenPoint)
    {
        ui.Flatten();
        var hit = ui.Raycast(screenPoint);
        return hit < 0 ? null : ui.Nodes[hit].Rect;
    }

    /// <summary>Handles this frame's touches unless that happened already.</summary>
    internal void ProcessFrame()
    {
        var frame = ui.World.Time.FrameCount;
        if (frame == processedFrame)
        {
            return;
        }

        processedFrame = frame;
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            if (pointers[i].Ended)
            {
                Release(i);
            }
            else
            {
                pointers[i].Seen = false;
            }
        }

        var touches = ui.World.Input.Touches;
        if (pointers.Count == 0 && !AnyPressed(touches))
        {
            // No finger down and none to finish (a mouse only hovering presses nothing): nothing to
            // hit-test, so no layout to flatten.
            return;
        }

        ui.Flatten();
        for (var i = 0; i < touches.Count; i++)
        {
            Handle(touches[i]);
        }

        // A finger the host stopped reporting without an end is cancelled.
        foreach (var pointer in pointers)
        {
            if (!pointer.Seen && !pointer.Ended)
            {
                Finish(pointer, click: false);
            }
        }
    }

    private static bool AnyPressed(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].IsActive)
            {
                return true;
            }
        }

        return false;
    }

    private void Handle(in Touch touch)
    {
        var pointer = Find(touch.FingerId);
        if (pointer is null)
        {
            // A finger already down when the interface came up only hovers: its press is not ours.
            if (!touch.IsActive)
            {
                return;
            }

            pointer = spare.Count > 0 ? spare.Pop() : new Pointer();
            pointer.Start(touch.FingerId, touch.Position);
            pointers.Add(pointer);
        }

        pointer.Seen = true;
        pointer.Position = touch.Position;
        pointer.Delta = touch.DeltaPosition;
        var hit = ui.Raycast(touch.Position);
        pointer.Element = hit < 0 ? null : ui.Nodes[hit].Rect;

        // Inside a group that is not interactable the element catches the finger but hears nothing.
        var target = hit >= 0 && ui.Nodes[hit].Interactable ? pointer.Element : null;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(pointer, target);
                break;
            case TouchPhase.Moved:
                Hover(pointer, target);
                Move(pointer);
                break;
            case TouchPhase.Stationary:
                Hover(pointer, target);
                break;
            case TouchPhase.Ended:
                pointer.ClickTarget = pointer.ClickTarget is not null && FindHandler<IPointerClickHandler>(target) == pointer.ClickTarget
                    ? pointer.ClickTarget
                    : null;
                Finish(pointer, click: true);
                break;
            default:
                Finish(pointer, click: false);
                break;
        }
    }

    private void Press(Pointer pointer, RectTransform? target)
    {
        pointer.PressPosition = pointer.Position;
        pointer.PressedOverElement = pointer.Element is not null;
        Hover(pointer, target);
        Dispatch(FindHandler<IPointerDownHandler>(target), pointer, static (IPointerDownHandler h, in PointerEvent e) => h.OnPointerDown(e));
        pointer.UpTarget = FindHandler<IPointerUpHandler>(target);
        pointer.ClickTarget = FindHandler<IPointerClickHandler>(target);
        pointer.DragTarget = FindHandler<IDragHandler>(target);
    }

    private void Move(Pointer pointer)
    {
        if (pointer.DragTarget is null)
        {
            return;
        }

        if (!pointer.Dragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }

            // A drag ends any chance of a click, and a press held by something else than the dragged handler.
            pointer.Dragging = true;
            pointer.ClickTarget = null;
            if (pointer.UpTarget != pointer.DragTarget)
            {
                SendUp(pointer);
            }

            Dispatch(pointer.DragTarget, pointer, static (IDragHandler h, in PointerEvent e) => h.OnBeginDrag(e));
        }

        Dispatch(pointer.DragTarget, pointer, static (IDragHandler h, in PointerEvent e) => h.OnDrag(e));
    }

    /// <summary>The finger lifted (with a click if it was over its click target) or was cancelled.</summary>
    private void Finish(Pointer pointer, bool click)
    {
        SendUp(pointer);
        if (click)
        {
            Dispatch(pointer.ClickTarget, pointer, static (IPointerClickHandler h, in PointerEvent e) => h.OnPointerClick(e));
        }

        if (pointer.Dragging)
        {
            Dispatch(pointer.DragTarget, pointer, static (IDragHandler h, in PointerEvent e) => h.OnEndDrag(e));
        }

        Hover(pointer, null);
        pointer.Ended = true;
        pointer.Seen = true;
        pointer.ClickTarget = pointer.DragTarget = null;
    }

    private void SendUp(Pointer pointer)
    {
        var target = pointer.UpTarget;
        pointer.UpTarget = null;
        Dispatch(target, pointer, static (IPointerUpHandler h, in PointerEvent e) => h.OnPointerUp(e));
    }

    private void Hover(Pointer pointer, RectTransform? target)
    {
        var hovered = FindHandler<IPointerEnterHandler>(target);
        if (hovered == pointer.Hovered)
        {
            return;
        }

        var left = pointer.Hovered;
        pointer.Hovered = hovered;
        Dispatch(left, pointer, static (IPointerExitHandler h, in PointerEvent e) => h.OnPointerExit(e));
        Dispatch(hovered, pointer, static (IPointerEnterHandler h, in PointerEvent e) => h.OnPointerEnter(e));
    }

    private void Dispatch<T>(Component? target, Pointer pointer, Send<T> send)
        where T : class
    {
        // A handler destroyed or switched off since it was chosen hears nothing more.
        if (target is not T handler || !target.IsActiveAndEnabled)
        {
            return;
        }

        try
        {
            send(handler, new PointerEvent(pointer.FingerId, pointer.Position, pointer.Delta, pointer.PressPosition, pointer.Element));
        }
        catch (Exception exception)
        {
            ui.World.ReportException(exception, target);
        }
    }

    /// <summary>The nearest enabled component with the handler, from the element up to its canvas.</summary>
    private static Component? FindHandler<T>(RectTransform? element)
        where T : class
    {
        for (var transform = element?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            var atRoot = false;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is T && component.IsActiveAndEnabled)
                {
                    return component;
                }

                atRoot |= component is Canvas;
            }

            if (atRoot)
            {
                break;
            }
        }

        return null;
    }

    private Pointer? Find(int fingerId)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.FingerId == fingerId)
            {
                return pointer;
            }
        }

        return null;
    }

    private void Release(int index)
    {
        var pointer = pointers[index];
        pointers.RemoveAt(index);
        pointer.Start(0, Vector2.Zero);
        spare.Push(pointer);
    }

    /// <summary>What the interface keeps about one finger from the frame it went down to the frame after it lifted.</summary>
    private sealed class Pointer
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 Delta;
        public Vector2 PressPosition;
        public RectTransform? Element;
        public bool PressedOverElement;
        public bool Seen;
        public bool Ended;
        public bool Dragging;
        public Component? Hovered;
        public Component? UpTarget;
        public Component? ClickTarget;
        public Component? DragTarget;

        public void Start(int fingerId, Vector2 position)
        {
            FingerId = fingerId;
            Position = PressPosition = position;
            Delta = Vector2.Zero;
            Element = null;
            PressedOverElement = Seen = Ended = Dragging = false;
            Hovered = UpTarget = ClickTarget = DragTarget = null;
        }
    }
}
