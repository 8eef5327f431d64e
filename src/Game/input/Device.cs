using SmartKiln.DesignPatterns;
using Tundrels.Engine;

namespace SmartKiln;

/// <summary>
/// Screen metrics for sizes measured on the glass: dots per inch, pixels per centimetre, aspect ratio,
/// phone or tablet. Read once the holder is loaded; the ratio follows the window.
/// </summary>
public sealed class Device : SingletonAutoLoad<Device>
{
    /// <summary>The dpi used when the screen reports none.</summary>
    public const float fallbackDpi = 160f;

    public const float inchToCm = 2.54f;

    /// <summary>Inches of diagonal beyond which the screen is a tablet's.</summary>
    public const float minTabletDiagonal = 6.5f;

    // The engine's screen reports no dpi (a desktop window has no trustworthy physical size), so the
    // fallback stands: a centimetre is the same number of pixels on every machine.
    private static readonly float dpi = fallbackDpi;
    private static readonly float pxPerCm = fallbackDpi / inchToCm;
    private static float ratio = 0.5625f;
    private static bool phoneOrTablet = true;

    /// <summary>Raised when the screen's width over height changes.</summary>
    public static event Action? OnRatioChanged;

    public static float Dpi => dpi;

    public static float PxPerCm => pxPerCm;

    /// <summary>Width over height.</summary>
    public static float Ratio => ratio;

    public static bool Phone => phoneOrTablet;

    public static bool Tablet => !phoneOrTablet;

    protected override void Awake()
    {
        base.Awake();
        var screen = World.Screen;
        ratio = screen.Aspect;
        var widthInches = screen.Width / dpi;
        var heightInches = screen.Height / dpi;
        phoneOrTablet = MathF.Sqrt((widthInches * widthInches) + (heightInches * heightInches)) <= minTabletDiagonal;
    }

    protected override void Update()
    {
        // Only the registered holder reports, so a second one cannot raise the event twice.
        if (!ReferenceEquals(Instance, this) || World.Screen.Aspect == ratio)
        {
            return;
        }

        ratio = World.Screen.Aspect;
        OnRatioChanged?.Invoke();
    }
}
