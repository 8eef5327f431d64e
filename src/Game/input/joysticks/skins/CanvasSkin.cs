using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace MiraboltTools.VirtualJoysticks.Skins;

/// <summary>
/// A skin of interface rects under one fade group: a resting rect that stays put, a base and a stick
/// head that follow the joystick. Sizes come from the stick's travel in centimetres, so the drawing
/// matches the reach of the finger on any screen. <see cref="JoystickTypes.Default"/> and
/// <see cref="JoystickTypes.Follow"/> sticks show only while touched; the others always, except while
/// the keyboard or a gamepad steers.
/// </summary>
public abstract class CanvasSkin : Skin
{
    /// <summary>The stick head's size relative to the base.</summary>
    public float stickFactorRadius = 0.5f;

    /// <summary>Fades the whole skin.</summary>
    public CanvasGroup? mainCanvasGroup;

    /// <summary>The resting place.</summary>
    public RectTransform? rootRectTransfrom;

    /// <summary>The base, placed on the stick centre.</summary>
    public RectTransform? centerRectTransfrom;

    public RectTransform? stickRectTransfrom;

    public float displayAnimationDuration = 0.1f;

    private Tween? displaySequence;
    private bool hiddenForKeys;
    private float sizedForPixelsPerUnit;

    protected RectTransform Center => Required(centerRectTransfrom, nameof(centerRectTransfrom));

    protected RectTransform Stick => Required(stickRectTransfrom, nameof(stickRectTransfrom));

    private CanvasGroup Group => Required(mainCanvasGroup, nameof(mainCanvasGroup));

    private bool ShowsOnlyWhileTouched => VirtualJoystick.JoystickType is JoystickTypes.Default or JoystickTypes.Follow;

    protected internal override void OnInitialize() => SetAlpha(0f);

    protected internal override void OnActivate()
    {
        SetAlpha(1f);
        hiddenForKeys = false;
        Size();
        if (ShowsOnlyWhileTouched)
        {
            SetAlpha(0f);
        }
    }

    protected internal sealed override void OnUpdate()
    {
        // A resized window rescales the canvas; the drawing must keep matching the finger's reach.
        if (CenterPixelsPerUnit() != sizedForPixelsPerUnit)
        {
            Size();
        }

        Place();
    }

    protected internal override void OnDown()
    {
        if (ShowsOnlyWhileTouched || hiddenForKeys)
        {
            hiddenForKeys = false;
            Fade(1f);
        }
    }

    protected internal override void OnUp()
    {
        if (ShowsOnlyWhileTouched)
        {
            Fade(0f);
        }
    }

    protected internal override void OnDeactivate() => SetAlpha(0f);

    protected internal override void OnDirectSteer()
    {
        if (!ShowsOnlyWhileTouched && !hiddenForKeys)
        {
            hiddenForKeys = true;
            Fade(0f);
        }
    }

    protected internal override RectTransform InitialPosition() => Required(rootRectTransfrom, nameof(rootRectTransfrom));

    /// <summary>Sizes the base and the stick head from the diameters worked out from the travel, in canvas units.</summary>
    protected abstract void Layout(float baseDiameter, float stickDiameter);

    /// <summary>Puts the base and the stick head where the joystick has them this frame.</summary>
    protected abstract void Place();

    /// <summary>A square rect, drawn as a circle when it shows an image.</summary>
    protected static void SetDiameter(RectTransform rect, float diameter)
    {
        rect.SizeDelta = new(diameter);
        if (rect.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = diameter * 0.5f;
        }
    }

    private void Size()
    {
        // The base's diameter in its own units: the travel in pixels over the pixels per unit.
        sizedForPixelsPerUnit = CenterPixelsPerUnit();
        var baseDiameter = MathF.Round(VirtualJoystick.MovementRadius * 2f * VirtualJoystick.PxPerCm / sizedForPixelsPerUnit);
        var stickDiameter = MathF.Round(stickFactorRadius * baseDiameter);
        Layout(baseDiameter, stickDiameter);
    }

    private float CenterPixelsPerUnit()
    {
        var toScreen = Center.LocalToScreen;
        return new Vector2(toScreen.M11, toScreen.M12).Length();
    }

    private void Fade(float alpha)
    {
        displaySequence?.Kill();
        displaySequence = Group.TweenAlpha(alpha, displayAnimationDuration).SetUnscaled();
    }

    // Also stops a running fade, which would otherwise carry on past a deactivation.
    private void SetAlpha(float alpha)
    {
        displaySequence?.Kill();
        displaySequence = null;
        Group.Alpha = alpha;
    }

    private T Required<T>(T? part, string field)
        where T : class =>
        part ?? throw new InvalidOperationException($"The joystick skin on '{Name}' has no {field}.");
}
