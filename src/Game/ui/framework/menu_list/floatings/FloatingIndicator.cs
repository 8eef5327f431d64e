using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Floatings;

/// <summary>
/// A pooled interface element pinned over a point of the 3D scene. Late in every frame, once the
/// scene has moved, it projects the point through its <see cref="camera"/> and puts the pivot of
/// <see cref="rectTransform"/> there. A point behind the camera would come out mirrored on the
/// screen, so then <see cref="facingGroup"/>, which holds the visuals, goes transparent instead;
/// <see cref="canvasGroup"/> is left to the animations. Animations run on unscaled time, like the
/// menus, and stop when the element goes back to its pool.
/// </summary>
public abstract class FloatingIndicator<T> : Prototype<T>
    where T : FloatingIndicator<T>
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public CanvasGroup? facingGroup;
    public Camera? camera;

    // The pose the running Animate goes from and to: an element plays one at a time, each killing the last.
    private Vector2 fromScale;
    private Vector2 toScale;
    private float fromAlpha;
    private float toAlpha;

    protected RectTransform Rect => rectTransform ?? throw Missing(nameof(rectTransform));

    protected CanvasGroup Group => canvasGroup ?? throw Missing(nameof(canvasGroup));

    /// <summary>The world point to stand over this frame; null while there is none.</summary>
    protected abstract Vector3? FollowedPoint { get; }

    /// <summary>Where the camera's picture is shown when it is not the whole screen (a render texture on a panel).</summary>
    protected virtual RectTransform? ProjectionSurface => null;

    protected override void LateUpdate()
    {
        if (camera is not { IsAlive: true } view || FollowedPoint is not { } point)
        {
            return;
        }

        var screen = view.WorldToScreenPoint(point);
        var inFront = screen.Z > 0f;
        if (facingGroup is not null)
        {
            facingGroup.Alpha = inFront ? 1f : 0f;
        }

        if (inFront)
        {
            Rect.TrySetScreenPosition(OnSurface(new Vector2(screen.X, screen.Y), view));
        }
    }

    protected override void OnUnclone()
    {
        World.Tweens.Kill(this);
        camera = null;
    }

    /// <summary>Opacity and uniform scale at once, the start pose of an animation.</summary>
    protected void Pose(float alpha, float scale)
    {
        Group.Alpha = alpha;
        Rect.Scale = new Vector2(scale);
    }

    /// <summary>
    /// Scale and opacity from where they are to <paramref name="scale"/> and <paramref name="alpha"/>
    /// together, each with its own ease; the sequence dies with the element.
    /// </summary>
    protected TweenHandle<Sequence> Animate(float scale, Ease scaleEase, float alpha, Ease fadeEase, float seconds)
    {
        fromScale = Rect.Scale;
        toScale = new Vector2(scale);
        fromAlpha = Group.Alpha;
        toAlpha = alpha;
        return NewSequence()
            .Insert(0f, World.Tweens.Value(this, 0f, 1f, seconds, static (element, t) => ((FloatingIndicator<T>)element).ScaleTo(t)).SetEase(scaleEase))
            .Insert(0f, World.Tweens.Value(this, 0f, 1f, seconds, static (element, t) => ((FloatingIndicator<T>)element).FadeTo(t)).SetEase(fadeEase));
    }

    /// <summary>The tap hint's entrance, which the progress ring shares: scale 0.25 to 1 and opacity 0 to 1.</summary>
    protected TweenHandle<Sequence> PopIn()
    {
        Pose(0f, 0.25f);
        return Animate(1f, Ease.OutBack, 1f, Ease.OutQuint, 0.25f);
    }

    protected TweenHandle<Sequence> NewSequence() => World.Tweens.Sequence().SetUnscaled().SetTarget(this);

    /// <summary>0 to 1 over <paramref name="seconds"/>, shaped by <paramref name="ease"/>, fed to <paramref name="apply"/>.</summary>
    protected TweenHandle<ValueTween<float>> Progress(float seconds, Ease ease, Action<float> apply) =>
        World.Tweens.Value(0f, 1f, seconds, apply).SetEase(ease);

    protected InvalidOperationException Missing(string field) => new($"The floating element '{Name}' has no '{field}'.");

    private void ScaleTo(float progress) => Rect.Scale = Vector2.Lerp(fromScale, toScale, progress);

    private void FadeTo(float progress) => Group.Alpha = float.Lerp(fromAlpha, toAlpha, progress);

    /// <summary>
    /// A screen point of the camera's picture where that picture is on the screen: scaled from the
    /// camera's pixel size to the surface's and offset from the surface's lower-left corner.
    /// </summary>
    private Vector2 OnSurface(Vector2 screenPoint, Camera view)
    {
        if (ProjectionSurface is not { } surface)
        {
            return screenPoint;
        }

        var pixels = view.PixelRect;
        var area = surface.ScreenRect;
        return new Vector2(
            area.X + (screenPoint.X / pixels.Width * area.Width),
            area.Y + (screenPoint.Y / pixels.Height * area.Height));
    }
}
