using Tundrels.Engine.Rendering;

namespace Tundrels.Engine;

/// <summary>The size of what the game draws into, in pixels; set by the host.</summary>
public sealed class ScreenState
{
    private float insetLeft;
    private float insetBottom;
    private float insetRight;
    private float insetTop;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public float Aspect => (float)Width / Height;

    /// <summary>
    /// The part of the screen no notch, rounded corner or system bar covers, in pixels from the
    /// bottom-left; the whole window on the desktop unless insets were set.
    /// </summary>
    public Rect SafeArea
    {
        get
        {
            var left = MathF.Min(insetLeft, Width);
            var bottom = MathF.Min(insetBottom, Height);
            return new Rect(left, bottom, MathF.Max(0f, Width - left - insetRight), MathF.Max(0f, Height - bottom - insetTop));
        }
    }

    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}x{height} pixels is not possible.");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    /// <summary>
    /// How far the unsafe bands reach in from each edge, in pixels. A device host reports its
    /// cut-outs here; tests and screenshots set some to see the interface dodge a notch.
    /// </summary>
    public void SetSafeAreaInsets(float left, float bottom, float right, float top)
    {
        if (!(left >= 0f && bottom >= 0f && right >= 0f && top >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(left), $"Safe area insets ({left}, {bottom}, {right}, {top}) must be zero or more.");
        }

        (insetLeft, insetBottom, insetRight, insetTop) = (left, bottom, right, top);
    }
}
