using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// Where an interface object sits inside its parent's rectangle, in canvas units (origin bottom-left,
/// y up). <see cref="AnchorMin"/> and <see cref="AnchorMax"/> pick two points of the parent's rect as
/// fractions 0..1; apart they stretch the rect with the parent, together they pin it to one point.
/// <see cref="SizeDelta"/> is the size beyond the anchors' span, <see cref="AnchoredPosition"/> moves the
/// <see cref="Pivot"/> away from its place between the anchors, and <see cref="Scale"/> and
/// <see cref="Rotation"/> turn the rect about the pivot. The object's <see cref="Engine.Transform"/> only
/// gives the hierarchy: its position, rotation and scale are not used by the interface.
/// <para>
/// Results are cached: a rect is worked out again only after one of its own values, its parent's
/// rect or its parent changed, so still interfaces cost no layout work from frame to frame.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Vector2 scale = Vector2.One;
    private float rotation;
    private float feedbackScale = 1f;
    private Vector2 feedbackOffset;

    // Layout results: the rect around the pivot and the matrix into canvas units.
    private Rect rect;
    private Matrix3x2 toCanvas = Matrix3x2.Identity;
    private Canvas? canvas;
    private bool dirty = true;
    private int version;
    private RectTransform? laidOutIn;
    private int laidOutInVersion = -1;

    /// <summary>Set when this is the rect a <see cref="UI.Canvas"/> owns: it covers the whole canvas.</summary>
    private Canvas? rootOf;

    /// <summary>The lower-left anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point, as a fraction of this rect, that positions, scales and rotations are about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Where the pivot is relative to its place between the anchors, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors; the size itself when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta = sizeDelta - change;
            AnchoredPosition = anchoredPosition + (change * (Vector2.One - pivot));
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta = sizeDelta + change;
            AnchoredPosition = anchoredPosition + (change * pivot);
        }
    }

    /// <summary>Scale about the pivot; children scale along.</summary>
    public Vector2 Scale
    {
        get => scale;
        set => Set(ref scale, value);
    }

    /// <summary>Degrees about the pivot, counter-clockwise on screen; children turn along.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation != value)
            {
                rotation = value;
                dirty = true;
            }
        }
    }

    /// <summary>The rect in its own units: the pivot at (0, 0).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public Vector2 Size
    {
        get
        {
            var rect = Rect;
            return new Vector2(rect.Width, rect.Height);
        }
    }

    /// <summary>The canvas this rect is laid out on; null while it is outside every canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return canvas;
        }
    }

    /// <summary>From this rect's units (pivot at the origin) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Refresh();
            return toCanvas;
        }
    }

    /// <summary>From this rect's units to screen pixels from the bottom-left.</summary>
    public Matrix3x2 LocalToScreen => LocalToCanvas * Matrix3x2.CreateScale(Canvas?.ScaleFactor ?? 1f);

    /// <summary>The bounds of the (maybe turned) rect in canvas units.</summary>
    public Rect CanvasRect => Bounds(Rect, LocalToCanvas);

    /// <summary>The bounds of the (maybe turned) rect in screen pixels.</summary>
    public Rect ScreenRect => Bounds(Rect, LocalToScreen);

    internal bool IsCanvasRoot => rootOf is not null;

    // The last layout's results as they are, for the interface's own walk, which keeps them current.
    internal Rect LaidOutRect => rect;

    internal Matrix3x2 LaidOutToCanvas => toCanvas;

    // Components of this object the interface reads every frame, kept here so it never searches for them.
    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal SafeAreaFitter? Fitter { get; set; }

    /// <summary>The object's rect, added if it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>A new child object with a rect, last among its siblings so it draws over them.</summary>
    public RectTransform CreateChild(string name) => Of(new SceneObject(name, Transform));

    /// <summary>A new child object with a rect and a component, e.g. <c>panel.AddChild&lt;Image&gt;("Background")</c>.</summary>
    public T AddChild<T>(string name)
        where T : Component, new() => CreateChild(name).SceneObject.AddComponent<T>();

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the parent's rect, <paramref name="inset"/> canvas units in from each edge.</summary>
    public void FillParent(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(inset);
        OffsetMax = new Vector2(-inset);
    }

    /// <summary>A screen point in this rect's units (the pivot at the origin).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : new Vector2(float.NaN);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>
    /// Works the rect out again if anything it depends on changed since the last time. The
    /// interface walks canvases from the root, so the parent is always up to date here.
    /// </summary>
    internal void UpdateLayout(RectTransform? parent)
    {
        Fitter?.Apply();
        if (rootOf is not null)
        {
            var canvasSize = rootOf.Size;
            if (dirty || canvasSize.X != rect.Width || canvasSize.Y != rect.Height || canvas != rootOf)
            {
                rect = new Rect(0f, 0f, canvasSize.X, canvasSize.Y);
                toCanvas = Matrix3x2.Identity;
                canvas = rootOf;
                Changed(null);
            }

            return;
        }

        if (!dirty && parent == laidOutIn && (parent?.version ?? 0) == laidOutInVersion)
        {
            return;
        }

        var parentRect = parent?.rect ?? default;
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var min = parentMin + (anchorMin * parentSize);
        var max = parentMin + (anchorMax * parentSize);
        var size = max - min + sizeDelta;
        var position = Vector2.Lerp(min, max, pivot) + anchoredPosition + feedbackOffset;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(scale * feedbackScale) * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(position);
        toCanvas = parent is null ? local : local * parent.toCanvas;
        canvas = parent?.canvas;
        Changed(parent);
    }

    /// <summary>Makes this the whole-canvas rect of <paramref name="owner"/>.</summary>
    internal void MakeCanvasRoot(Canvas owner)
    {
        rootOf = owner;
        dirty = true;
    }

    /// <summary>
    /// A multiplier on <see cref="Scale"/> and a shift of the position for press feedback, kept apart
    /// from the values the game sets so the two never fight.
    /// </summary>
    internal void SetFeedback(float scaleBy, Vector2 offset)
    {
        if (feedbackScale != scaleBy || feedbackOffset != offset)
        {
            feedbackScale = scaleBy;
            feedbackOffset = offset;
            dirty = true;
        }
    }

    /// <summary>A copy starts with its original's results, which its own layout then checks again.</summary>
    protected override void Awake() => dirty = true;

    private void Refresh()
    {
        var parent = rootOf is null ? Transform.Parent?.SceneObject.GetComponent<RectTransform>() : null;
        parent?.Refresh();
        UpdateLayout(parent);
    }

    private void Changed(RectTransform? parent)
    {
        version++;
        laidOutIn = parent;
        laidOutInVersion = parent?.version ?? 0;
        dirty = false;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            dirty = true;
        }
    }

    private static Rect Bounds(Rect local, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), matrix);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), matrix);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), matrix);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
