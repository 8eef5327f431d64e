/*
 * Animates a button's icon and opacity from pointer events and from whether the button can be
 * pressed. Three sources, the idle loop, hover and press, each write their own scale offset, and
 * LateUpdate adds these up into the icon's scale; the wobble writes the rotation directly.
 * OnEnable clears hover and press and attaches the pointer handlers, Start builds the idle loop
 * once, and OnDisable pauses it and detaches them. LateUpdate also polls for a change in
 * interactability and then switches between the enabled and disabled looks.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MbTools.Menus.Foundations;

/// <summary>
/// Life for a button: its icon wobbles and breathes while idle, grows while the pointer is over the
/// button and squashes and springs back when pressed; while the button cannot be pressed it dims
/// and keeps still. Everything runs on unscaled time, so paused games still feel alive.
/// </summary>
public sealed class ButtonDoAnimation : Component
{
    private const float PointerSeconds = 0.25f;

    public Button? button;
    public CanvasGroup? canvasGroup;
    public RectTransform? iconTransform;

    /// <summary>Added to the icon's scale while the pointer is over the button.</summary>
    public float hoverScale = 0.25f;

    /// <summary>Taken off the icon's scale at a press.</summary>
    public float clickScale = 0.75f;
    public bool idleRotationEnabled = true;

    /// <summary>Degrees either way of the idle wobble.</summary>
    public float idleRotation = 2.5f;
    public bool idleScaleEnabled = true;

    /// <summary>How far the icon grows when it breathes in.</summary>
    public float idleScale = 0.05f;

    /// <summary>Seconds of one swing of the wobble.</summary>
    public float idleDuration = 1f;
    public bool interactableFadeEnabled = true;
    public float interactableFadeDuration = 0.25f;

    /// <summary>The opacity while the button cannot be pressed.</summary>
    public float interactableFadeValue = 0.5f;

    /// <summary>Keeps the icon still while the button cannot be pressed.</summary>
    public bool interactableDisableLoop = true;

    /// <summary>
    /// Interactability as last acted on; LateUpdate compares it with the live value so that each
    /// look is applied once per change.
    /// </summary>
    private bool bIsInteractable;
    private Sequence? loopSequence;
    /// <summary>
    /// True while the hover growth is applied, which needs both the pointer and a pressable button.
    /// </summary>
    private bool pointerIn;
    /// <summary>
    /// Where the pointer really is, tracked even while the button cannot be pressed, so the growth
    /// can appear if it becomes pressable under a resting pointer.
    /// </summary>
    private bool pointerInReal;
    private Tween? pointerHoverSequence;
    private Tween? pointerClickSequence;
    private Tween? fadeTween;
    private float idleScaleCurrent;
    private float clickScaleCurrent;
    private float hoverScaleCurrent;
    /// <summary>
    /// The button actually subscribed to, kept apart from the public field so that detaching
    /// reaches the right one even if that field was reassigned.
    /// </summary>
    private Button? listenedTo;
    private Action? entered;
    private Action? exited;
    private Action? pressed;

    public bool IdleEnabled() => idleRotationEnabled || idleScaleEnabled;

    /// <summary>
    /// A missing button or group does not block; when both exist, both must allow interaction.
    /// </summary>
    private bool IsInteractable => (button?.Interactable ?? true) && (canvasGroup?.Interactable ?? true);

    protected override void OnEnable()
    {
        pointerHoverSequence?.Kill();
        pointerClickSequence?.Kill();
        hoverScaleCurrent = clickScaleCurrent = 0f;
        pointerIn = pointerInReal = false;
        if (iconTransform is not null)
        {
            iconTransform.Scale = Vector2.One;
        }

        if (IsInteractable)
        {
            // Does nothing on the first enable, because the loop is only built in Start.
            loopSequence?.Restart();
        }

        button ??= GetComponent<Button>();
        Listen(button);
    }

    protected override void Start()
    {
        if (IdleEnabled() && iconTransform is not null)
        {
            loopSequence = CreateIdleSequence(iconTransform);
        }

        bIsInteractable = IsInteractable;
        if (bIsInteractable)
        {
            loopSequence?.Restart();
        }
        else
        {
            ApplyDisabledLook();
        }
    }

    // After the tweens, so the icon shows this frame's values.
    protected override void LateUpdate()
    {
        var interactable = IsInteractable;
        if (interactable != bIsInteractable)
        {
            bIsInteractable = interactable;
            if (interactable)
            {
                ApplyEnabledLook();
            }
            else
            {
                ApplyDisabledLook();
            }
        }

        if (iconTransform is not null)
        {
            // With the default settings, a hovered icon at the bottom of a press and the peak of a
            // breath gets 1 + 0.25 - 0.75 + 0.05 = 0.55. Any scale set on the icon elsewhere is
            // overwritten here.
            iconTransform.Scale = new Vector2(1f + hoverScaleCurrent + clickScaleCurrent + idleScaleCurrent);
        }
    }

    protected override void OnDisable()
    {
        loopSequence?.Pause();
        Listen(null);
    }

    /// <summary>
    /// The idle settings are read here once, so changing them after Start does not alter a loop
    /// already built.
    /// </summary>
    private Sequence CreateIdleSequence(RectTransform icon)
    {
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        if (idleRotationEnabled)
        {
            sequence.Insert(0f, tweens.Value(-idleRotation, idleRotation, idleDuration, angle => icon.Rotation = angle).SetEase(Ease.InOutQuad));
        }

        if (idleScaleEnabled)
        {
            // The breath rises and falls within one swing: at a duration of 1 it peaks at 0.5 s
            // and is back to 0 at 1 s. The wobble needs the yoyo's return pass to swing back, so
            // its full cycle takes 2 s.
            var half = idleDuration / 2f;
            sequence.Insert(0f, tweens.Value(0f, idleScale, half, scale => idleScaleCurrent = scale).SetEase(Ease.InOutSine));
            sequence.Insert(half, tweens.Value(idleScale, 0f, half, scale => idleScaleCurrent = scale).SetEase(Ease.InOutSine));
        }

        sequence.SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(this).Pause();
        return sequence;
    }

    private void ApplyEnabledLook()
    {
        FadeTo(1f);
        if (interactableDisableLoop)
        {
            loopSequence?.Restart();
        }

        if (pointerInReal)
        {
            pointerIn = true;
            HoverTo(hoverScale);
        }
    }

    private void ApplyDisabledLook()
    {
        FadeTo(interactableFadeValue);
        if (interactableDisableLoop && loopSequence is not null)
        {
            loopSequence.Restart();
            loopSequence.Pause();
            // Zeroed after the rewind, because the loop begins at -idleRotation and would
            // otherwise leave the icon tilted.
            idleScaleCurrent = 0f;
            if (iconTransform is not null)
            {
                iconTransform.Rotation = 0f;
            }
        }

        if (pointerIn)
        {
            pointerIn = false;
            HoverTo(0f);
        }
    }

    private void OnPointerEnter()
    {
        pointerInReal = true;
        if (IsInteractable)
        {
            pointerIn = true;
            HoverTo(hoverScale);
        }
    }

    private void OnPointerExit()
    {
        pointerInReal = false;
        // If the button was just blocked and LateUpdate has not noticed yet, pointerIn stays set
        // and ApplyDisabledLook shrinks the icon instead.
        if (IsInteractable && pointerIn)
        {
            pointerIn = false;
            HoverTo(0f);
        }
    }

    private void OnPointerDown()
    {
        if (!IsInteractable)
        {
            return;
        }

        // A quick second press replaces the first and squashes on from the current offset, so two
        // sequences never compete for it.
        pointerClickSequence?.Kill();
        var tweens = World.Tweens;
        pointerClickSequence = tweens.Sequence()
            .Append(tweens.To(() => clickScaleCurrent, scale => clickScaleCurrent = scale, -clickScale, PointerSeconds).SetEase(Ease.OutCubic))
            .Append(tweens.To(() => clickScaleCurrent, scale => clickScaleCurrent = scale, 0f, PointerSeconds).SetEase(Ease.OutBack))
            .SetUnscaled()
            .SetTarget(this);
    }

    private void HoverTo(float scale)
    {
        pointerHoverSequence?.Kill();
        // Starts from the current offset, so leaving halfway through the growth turns back without
        // a jump.
        pointerHoverSequence = World.Tweens.To(() => hoverScaleCurrent, value => hoverScaleCurrent = value, scale, PointerSeconds)
            .SetEase(Ease.OutBack)
            .SetUnscaled()
            .SetTarget(this);
    }

    private void FadeTo(float alpha)
    {
        if (!interactableFadeEnabled || canvasGroup is not { } group)
        {
            return;
        }

        fadeTween?.Kill();
        fadeTween = World.Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, interactableFadeDuration)
            .SetEase(Ease.InOutSine)
            .SetUnscaled()
            .SetTarget(this);
    }

    private void Listen(Button? target)
    {
        // Detaches first, so repeated calls cannot subscribe twice, and null only detaches.
        if (listenedTo is not null)
        {
            listenedTo.PointerEnter -= entered;
            listenedTo.PointerExit -= exited;
            listenedTo.PointerDown -= pressed;
        }

        listenedTo = target;
        if (target is not null)
        {
            target.PointerEnter += entered ??= OnPointerEnter;
            target.PointerExit += exited ??= OnPointerExit;
            target.PointerDown += pressed ??= OnPointerDown;
        }
    }
}
