using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Utils;

/// <summary>
/// Fits its rect, stretched over the parent, to the screen's safe area above the banner advert,
/// so buttons and counters clear notches, rounded corners and the banner. Late in the frame, after
/// whatever moved, it refits when the banner, the screen, the safe area or the parent changed.
/// </summary>
public sealed class SafeArea : Component
{
    private static readonly WorldLocal<Action?> OnSafeAreaChangedPerWorld = new(static () => null);

    private static readonly WorldLocal<List<SafeArea>> SafeAreasPerWorld = new(static () => new List<SafeArea>());
    private static readonly WorldLocal<float> AdsHeightPerWorld = new(static () => default);

    private bool updateRectThisFrame;
    private RectTransform? rectTransform;
    private RectTransform? rectTransformParent;
    public bool usingAdsHeight = true;

    // What the rect was last fitted to; a change marks it dirty.
    private Vector2 fittedParentSize;
    private Rect fittedSafeArea;
    private Vector2 fittedScreenSize;

    /// <summary>Raised after each refit of any instance.</summary>
    public static event Action? OnSafeAreaChanged
    {
        add => OnSafeAreaChangedPerWorld.Value += value;
        remove => OnSafeAreaChangedPerWorld.Value -= value;
    }

    /// <summary>Told by the advert placement whenever the banner appears (its height in screen pixels) or goes (0).</summary>
    public static void AdsHeightChanged(float height)
    {
        AdsHeightPerWorld.Value = height;
        foreach (var safeArea in SafeAreasPerWorld.Value)
        {
            safeArea.updateRectThisFrame = true;
        }
    }

    protected override void OnEnable()
    {
        SafeAreasPerWorld.Value.Add(this);
        updateRectThisFrame = true;
    }

    protected override void OnDisable() => SafeAreasPerWorld.Value.Remove(this);

    protected override void LateUpdate()
    {
        if (!updateRectThisFrame && !InputsChanged())
        {
            return;
        }

        updateRectThisFrame = false;
        UpdateRect();
        OnSafeAreaChangedPerWorld.Value?.Invoke();
    }

    private bool InputsChanged()
    {
        var screen = World.Screen;
        return rectTransformParent is { IsDestroyed: false } parent
            && (parent.Size != fittedParentSize
                || screen.SafeArea != fittedSafeArea
                || new Vector2(screen.Width, screen.Height) != fittedScreenSize);
    }

    private void UpdateRect()
    {
        if (rectTransform is not { IsDestroyed: false } || rectTransformParent is not { IsDestroyed: false })
        {
            rectTransform = RectTransform.Of(SceneObject);
            rectTransformParent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        }

        if (rectTransformParent is not { } parent)
        {
            return;
        }

        var screen = World.Screen;
        var parentSize = parent.Size;
        var screenSize = new Vector2(screen.Width, screen.Height);
        var safe = screen.SafeArea;
        var bottom = safe.Y;
        var height = safe.Height;
        if (usingAdsHeight)
        {
            // The banner sits along the bottom of the safe area.
            bottom += AdsHeightPerWorld.Value;
            height = MathF.Max(0f, height - AdsHeightPerWorld.Value);
        }

        var toParent = parentSize / screenSize;
        var min = new Vector2(safe.X, bottom) * toParent;
        var max = new Vector2(safe.XMax, bottom + height) * toParent;
        rectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        rectTransform.OffsetMin = min;
        rectTransform.OffsetMax = max - parentSize;

        fittedParentSize = parentSize;
        fittedSafeArea = safe;
        fittedScreenSize = screenSize;
    }
}
