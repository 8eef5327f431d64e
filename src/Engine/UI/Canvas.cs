using System.Numerics;

namespace Tundrels.Engine.UI;

/// <summary>
/// The root of an interface drawn over the 3D scene. Its children are laid out in canvas units:
/// the interface is designed for <see cref="ReferenceResolution"/> (portrait 1080×1920) and one unit
/// covers <see cref="ScaleFactor"/> screen pixels, chosen by <see cref="ScaleMode"/> (by default so
/// that the whole reference resolution fits). The canvas itself always covers the whole screen, so
/// its size in units is the screen size divided by the scale.
/// <para>
/// Canvases draw in <see cref="SortOrder"/>, lowest first, ties in the order they were enabled; a
/// later one is on top and gets the pointer first. Put canvases on objects of their own: a canvas
/// inside another canvas's hierarchy is left out of the outer one and stands on its own.
/// </para>
/// <para>
/// The interface handles the frame's touches once, in the first canvas's Update, or earlier when
/// code asks the <see cref="EventSystem"/> first; see there.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private CanvasScaleMode scaleMode;
    private float matchWidthOrHeight = 0.5f;
    private int sortOrder;
    private int screenWidth;
    private int screenHeight;
    private bool settingsChanged = true;
    private float scaleFactor = 1f;
    private Vector2 size;
    private RectTransform? root;
    private UiWorld? registeredIn;

    /// <summary>Canvases draw from the lowest order up; the highest is on top.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                registeredIn?.Sort();
            }
        }
    }

    /// <summary>The screen size the interface is designed for, in pixels.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution must be positive both ways.");
            }

            referenceResolution = value;
            settingsChanged = true;
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            settingsChanged = true;
        }
    }

    /// <summary>
    /// With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 scales the canvas so that the
    /// reference width fits the screen width, 1 so that the reference height fits the height; in
    /// between blends the two in log space (0.5, the default, is their geometric mean).
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            settingsChanged = true;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return scaleFactor;
        }
    }

    /// <summary>The canvas in its own units: the screen size divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return size;
        }
    }

    /// <summary>When it was enabled among the world's canvases; breaks sort order ties.</summary>
    internal int EnableOrder { get; set; }

    /// <summary>The rect covering the whole canvas; interface objects go under it.</summary>
    public RectTransform RectTransform => root ??= RectTransform.Of(SceneObject);

    /// <summary>Pixels per canvas unit for a screen; see <see cref="CanvasScaleMode"/>.</summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, CanvasScaleMode mode, float matchWidthOrHeight)
    {
        if (mode == CanvasScaleMode.Expand)
        {
            return MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        }

        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f)));
    }

    protected override void Awake() => RectTransform.MakeCanvasRoot(this);

    protected override void OnEnable()
    {
        registeredIn = UiWorld.Of(World);
        registeredIn.Add(this);
    }

    protected override void OnDisable()
    {
        registeredIn?.Remove(this);
        registeredIn = null;
    }

    protected override void Update() => registeredIn?.EventSystem.ProcessFrame();

    private void Refresh()
    {
        var screen = World.Screen;
        if (!settingsChanged && screen.Width == screenWidth && screen.Height == screenHeight)
        {
            return;
        }

        settingsChanged = false;
        screenWidth = screen.Width;
        screenHeight = screen.Height;
        var pixels = new Vector2(screenWidth, screenHeight);
        scaleFactor = ComputeScaleFactor(pixels, referenceResolution, scaleMode, matchWidthOrHeight);
        size = pixels / scaleFactor;
    }
}
