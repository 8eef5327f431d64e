using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// Something an interface object shows: an <see cref="Image"/>, a <see cref="Label"/> or a
/// <see cref="RawImage"/>. One per object; put more on child objects. It draws while enabled on an
/// active object under an enabled <see cref="UI.Canvas"/>, and, as a raycast target, catches the
/// pointer over its rect even where it is transparent.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it catches touches (and keeps them from what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    /// <summary>A multiplier on the colour from a button's pressed or disabled state.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>How far the colours are turned grey, 0..1, for a disabled button.</summary>
    internal float StateGrey { get; set; }

    protected override void OnEnable()
    {
        if (RectTransform.Graphic is { } other && other != this)
        {
            throw new InvalidOperationException($"'{Name}' shows a {other.GetType().Name} already; put the {GetType().Name} on a child object.");
        }

        RectTransform.Graphic = this;
    }

    protected override void OnDisable()
    {
        if (RectTransform.Graphic == this)
        {
            RectTransform.Graphic = null;
        }
    }

    /// <summary>Adds what it shows for one frame; <paramref name="node"/> has its place and group alpha.</summary>
    internal abstract void Draw(UiDrawList list, in UiNode node);

    /// <summary><paramref name="color"/> with the button state and the groups' alpha applied.</summary>
    internal Color Final(Color color, in UiNode node)
    {
        if (StateGrey > 0f)
        {
            var luma = (color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f);
            color = Color.Lerp(color, new Color(luma, luma, luma, color.A), StateGrey);
        }

        return (color * StateTint).WithAlpha(color.A * StateTint.A * node.Alpha);
    }
}
