using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Navigation;

/// <summary>
/// Menus without a mouse: arrows, Tab or the pad move a focus ring between the buttons a click
/// could reach right now, and Enter or Space presses the focused one, or the screen's
/// <see cref="MainButton"/> while nothing has the focus. The ring shows only while keys are in use;
/// the mouse or a finger puts it away.
/// </summary>
public sealed class KeyboardNavigator : Component
{
    public const int RingSortOrder = 850;

    private const float RingPadding = 10f;
    private const float StickOn = 0.6f;
    private const float StickOff = 0.3f;

    private readonly List<Button> reachable = [];
    private readonly List<Rect> rects = [];
    private Button? focused;
    private bool ringShown;
    private bool stickHeld;
    private Vector2 lastPointer;
    private Image? ring;
    private Canvas? ringCanvas;

    /// <summary>The button the ring is on; null when the ring is away.</summary>
    public Button? Focused => ringShown ? focused : null;

    private MenuManager? manager;

    protected override void OnEnable()
    {
        manager = GetComponent<MenuManager>();
        if (manager is not null)
        {
            manager.BackUnhandled += PressBackButton;
        }
    }

    protected override void OnDisable()
    {
        if (manager is not null)
        {
            manager.BackUnhandled -= PressBackButton;
        }
    }

    protected override void Awake()
    {
        var obj = new SceneObject("Focus Ring", Transform);
        ringCanvas = obj.AddComponent<Canvas>();
        ringCanvas.SortOrder = RingSortOrder;
        var rect = ringCanvas.RectTransform.CreateChild("Ring");
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        ring = rect.SceneObject.AddComponent<Image>();
        ring.RaycastTarget = false;
        ring.Color = Color.Clear;
        ring.OutlineColor = new Color(1f, 0.84f, 0.2f);
        ring.OutlineWidth = 9f;
        ring.CornerRadius = 40f;
        rect.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchCount > 0 || input.PointerPosition != lastPointer)
        {
            ringShown = false;
        }

        lastPointer = input.PointerPosition;
        var direction = Direction(input);
        var tab = input.WasKeyPressed(Key.Tab);
        var confirm = WasConfirmPressed(input);

        // Most frames nobody touches a key: the search waits for one, or for a ring to keep up.
        if (!ringShown && direction is null && !tab && !confirm)
        {
            return;
        }

        FindReachable();
        if (focused is not null && !reachable.Contains(focused))
        {
            focused = null;
        }

        if (direction is { } way)
        {
            Move(way);
        }
        else if (tab)
        {
            Cycle(input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1);
        }
        else if (confirm)
        {
            (Focused ?? Main())?.Press();
        }
    }

    protected override void LateUpdate()
    {
        var show = Focused is { IsDestroyed: false } && reachable.Contains(focused!);
        ring!.SceneObject.SetActive(show);
        if (!show)
        {
            return;
        }

        // Placed late, after whatever moved or popped the button this frame.
        var screen = RectTransform.Of(focused!.SceneObject).ScreenRect;
        var scale = ringCanvas!.ScaleFactor;
        var rect = RectTransform.Of(ring.SceneObject);
        rect.AnchoredPosition = (new Vector2(screen.X, screen.Y) / scale) - new Vector2(RingPadding);
        rect.SizeDelta = (new Vector2(screen.Width, screen.Height) / scale) + new Vector2(2f * RingPadding);
        var pulse = 0.75f + (0.25f * MathF.Sin(World.Time.UnscaledTime * 6f));
        ring.OutlineColor = ring.OutlineColor.WithAlpha(pulse);
    }

    // Alt+Enter is the window's full-screen toggle, not a press.
    private static bool WasConfirmPressed(InputState input) =>
        input.WasKeyPressed(Key.Space)
        || (input.WasKeyPressed(Key.Enter) && !input.IsKeyDown(Key.LeftAlt) && !input.IsKeyDown(Key.RightAlt));

    private Vector2? Direction(InputState input)
    {
        if (input.WasKeyPressed(Key.Up))
        {
            return Vector2.UnitY;
        }

        if (input.WasKeyPressed(Key.Down))
        {
            return -Vector2.UnitY;
        }

        if (input.WasKeyPressed(Key.Left))
        {
            return -Vector2.UnitX;
        }

        if (input.WasKeyPressed(Key.Right))
        {
            return Vector2.UnitX;
        }

        // The stick steps once per push, like a key, and must come back before the next step.
        var stick = input.LeftStick;
        var length = stick.Length();
        if (stickHeld)
        {
            stickHeld = length > StickOff;
            return null;
        }

        if (length < StickOn)
        {
            return null;
        }

        stickHeld = true;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? new Vector2(MathF.Sign(stick.X), 0f)
            : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private void Move(Vector2 direction)
    {
        if (reachable.Count == 0)
        {
            return;
        }

        // The first key only brings the ring up where Enter would press.
        if (!ringShown || focused is null)
        {
            Focus(focused ?? Main() ?? reachable[FocusSearch.ReadingOrder(rects)[0]]);
            return;
        }

        var next = FocusSearch.Toward(rects, reachable.IndexOf(focused), direction);
        if (next >= 0)
        {
            Focus(reachable[next]);
        }
    }

    private void Cycle(int step)
    {
        if (reachable.Count == 0)
        {
            return;
        }

        var order = FocusSearch.ReadingOrder(rects);
        if (!ringShown || focused is null)
        {
            Focus(focused ?? reachable[order[step > 0 ? 0 : order.Count - 1]]);
            return;
        }

        var at = order.IndexOf(reachable.IndexOf(focused));
        Focus(reachable[order[(at + step + order.Count) % order.Count]]);
    }

    private void Focus(Button button)
    {
        focused = button;
        ringShown = true;
    }

    private void PressBackButton()
    {
        FindReachable();
        foreach (var button in reachable)
        {
            if (button.GetComponent<BackButton>() is not null)
            {
                button.Press();
                return;
            }
        }
    }

    private Button? Main()
    {
        Button? best = null;
        var bestPriority = int.MinValue;
        foreach (var button in reachable)
        {
            if (button.GetComponent<MainButton>() is { } main && main.Priority > bestPriority)
            {
                best = button;
                bestPriority = main.Priority;
            }
        }

        return best;
    }

    /// <summary>Buttons that a click at their centre would reach now: on screen, switched on, and not covered.</summary>
    private void FindReachable()
    {
        reachable.Clear();
        rects.Clear();
        var ui = UiWorld.Of(World);
        var screen = World.Screen;
        foreach (var button in ui.Buttons)
        {
            if (!button.Interactable || !button.SceneObject.ActiveInHierarchy || !IsShownAndLive(button.Transform))
            {
                continue;
            }

            var rect = RectTransform.Of(button.SceneObject).ScreenRect;
            var centre = rect.Center;
            if (centre.X < 0f || centre.Y < 0f || centre.X > screen.Width || centre.Y > screen.Height)
            {
                continue;
            }

            if (ui.EventSystem.Raycast(centre) is { } hit && hit.Transform.IsChildOf(button.Transform))
            {
                reachable.Add(button);
                rects.Add(rect);
            }
        }
    }

    // A group fading in, or switched off, holds buttons a click would not press yet.
    private static bool IsShownAndLive(Transform button)
    {
        for (var at = button; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is { } group && (!group.Interactable || group.Alpha < 0.5f))
            {
                return false;
            }
        }

        return true;
    }
}
