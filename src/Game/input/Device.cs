using SmartKiln.DesignPatterns;
using Tundrels.Engine;

namespace SmartKiln;

/// <summary>
/// Screen metrics for sizes measured on the glass: dots per inch, pixels per centimetre, aspect ratio,
/// phone or tablet. Read once the holder is loaded; the ratio follows the window.
/// </summary>
public sealed class Device : SingletonAutoLoad<Device>
{
    private static readonly WorldLocal<Action?> OnRatioChangedPerWorld = new(static () => null);

    /// <summary>The dpi used when the screen reports none.</summary>
    public const float fallbackDpi = 160f;

    public const float inchToCm = 2.54f;

    /// <summary>Inches of diagonal beyond which the screen is a tablet's.</summary>
    public const float minTabletDiagonal = 6.5f;

    // The engine's screen reports no dpi (a desktop window has no trustworthy physical size), so the
    // fallback stands: a centimetre is the same number of pixels on every machine.
    private static readonly float dpi = fallbackDpi;
    private static readonly float pxPerCm = fallbackDpi / inchToCm;
    private static readonly WorldLocal<float> RatioPerWorld = new(static () => 0.5625f);
    private static readonly WorldLocal<bool> PhoneOrTabletPerWorld = new(static () => true);

    /// <summary>Raised when the screen's width over height changes.</summary>
    public static event Action? OnRatioChanged
    {
        add => OnRatioChangedPerWorld.Value += value;
        remove => OnRatioChangedPerWorld.Value -= value;
    }

    public static float Dpi => dpi;

    public static float PxPerCm => pxPerCm;

    /// <summary>Width over height.</summary>
    public static float Ratio => RatioPerWorld.Value;

    public static bool Phone => PhoneOrTabletPerWorld.Value;

    public static bool Tablet => !PhoneOrTabletPerWorld.Value;

    protected override void Awake()
    {
        base.Awake();
        var screen = World.Screen;
        RatioPerWorld.Value = screen.Aspect;
        var widthInches = screen.Width / dpi;
        var heightInches = screen.Height / dpi;
        PhoneOrTabletPerWorld.Value = MathF.Sqrt((widthInches * widthInches) + (heightInches * heightInches)) <= minTabletDiagonal;
    }

    protected override void Update()
    {
        // Only the registered holder reports, so a second one cannot raise the event twice.
        if (!ReferenceEquals(Instance, this) || World.Screen.Aspect == RatioPerWorld.Value)
        {
            return;
        }

        RatioPerWorld.Value = World.Screen.Aspect;
        OnRatioChangedPerWorld.Value?.Invoke();
    }
}
