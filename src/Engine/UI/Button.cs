using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// Something to tap. <see cref="Click"/> fires when a finger that went down on the button lifts
/// over it again, and not after a drag. While pressed the button shrinks a little, its graphic
/// darkens and an <see cref="Image"/> face sinks into its extrusion band; it springs back when the
/// finger lifts or slides off. The animation runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const int NoFinger = int.MinValue;
    private const float PressSeconds = 0.07f;
    private const float ReleaseSeconds = 0.28f;

    private RectTransform? rect;
    private Graphic? targetGraphic;
    private Action<float>? showPress;
    private Tween? pressTween;
    private float press;
    private int finger = NoFinger;
    private bool over;
    private bool interactable = true;
    private bool dimmed;

    public event Action? Click;

    public event Action? PointerDown;

    public event Action? PointerUp;

    public event Action? PointerEnter;

    public event Action? PointerExit;

    /// <summary>When false the button turns grey (times <see cref="DisabledTint"/>) and ignores touches (they still do not reach what is below).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            if (!value)
            {
                finger = NoFinger;
                AnimateTo(0f);
            }

            ShowPress(press);
        }
    }

    /// <summary>The graphic that darkens and sinks; the one on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>
    /// Looks unavailable (grey, like a switched-off button) yet still takes presses, so it can answer
    /// why: an offer the coins do not reach.
    /// </summary>
    public bool Dimmed
    {
        get => dimmed;
        set
        {
            if (dimmed != value)
            {
                dimmed = value;
                ShowPress(press);
            }
        }
    }

    public float PressedScale { get; set; } = 0.93f;

    public Color PressedTint { get; set; } = new(0.86f, 0.86f, 0.86f);

    public Color DisabledTint { get; set; } = new(0.82f, 0.84f, 0.9f);

    /// <summary>A finger is down on the button and over it.</summary>
    public bool IsPressed => finger != NoFinger && over;

    private RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    /// <summary>Clicks from a key or a pad: the face dips and springs back, and <see cref="Click"/> runs, unless the button is off.</summary>
    public void Press()
    {
        if (!interactable)
        {
            return;
        }

        ShowPress(1f);
        AnimateTo(0f);
        Click?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(in PointerEvent pointer)
    {
        if (!interactable || finger != NoFinger)
        {
            return;
        }

        finger = pointer.FingerId;
        over = true;
        AnimateTo(1f);
        PointerDown?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(in PointerEvent pointer)
    {
        if (pointer.FingerId != finger)
        {
            return;
        }

        finger = NoFinger;
        AnimateTo(0f);
        PointerUp?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(in PointerEvent pointer)
    {
        if (interactable)
        {
            Click?.Invoke();
        }
    }

    void IPointerEnterHandler.OnPointerEnter(in PointerEvent pointer)
    {
        if (pointer.FingerId == finger)
        {
            over = true;
            AnimateTo(1f);
        }

        PointerEnter?.Invoke();
    }

    void IPointerExitHandler.OnPointerExit(in PointerEvent pointer)
    {
        if (pointer.FingerId == finger)
        {
            over = false;
            AnimateTo(0f);
        }

        PointerExit?.Invoke();
    }

    protected override void OnEnable()
    {
        UiWorld.Of(World).AddButton(this);

        // A copy arrives with its original's press and tween; neither is its own.
        pressTween = null;
        finger = NoFinger;
        over = false;
        ShowPress(0f);
    }

    protected override void OnDisable()
    {
        UiWorld.Of(World).RemoveButton(this);
        pressTween?.Kill();
        pressTween = null;
        finger = NoFinger;
        ShowPress(0f);
    }

    private void AnimateTo(float target)
    {
        pressTween?.Kill();
        var down = target > press;

        // The release overshoots below zero, so the button bounces slightly past its size.
        pressTween = World.Tweens.Value(press, target, down ? PressSeconds : ReleaseSeconds, showPress ??= ShowPress)
            .SetEase(down ? Ease.OutQuad : Ease.OutBack)
            .SetUnscaled()
            .SetTarget(this);
    }

    private void ShowPress(float amount)
    {
        press = amount;
        RectTransform.SetFeedback(1f + ((PressedScale - 1f) * amount), Vector2.Zero);
        var graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }

        var pressed = Math.Clamp(amount, 0f, 1f);
        var live = interactable && !dimmed;
        graphic.StateTint = live ? Color.Lerp(Color.White, PressedTint, pressed) : DisabledTint;
        graphic.StateGrey = live ? 0f : 1f;
        if (graphic is not Image image)
        {
            return;
        }

        // What sits on the face (its label, an icon) sinks with it.
        image.PressDepth = pressed;
        var sink = new Vector2(0f, -image.ExtrusionHeight * pressed);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponent<RectTransform>()?.SetFeedback(1f, sink);
        }
    }
}
