using System.Collections;
using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The full-screen cover over scene loads: a colour with the game's emblem in the middle, which
/// grows out of or shrinks into a point (often the player's character) while the cover fades. The
/// very first show of a run wears the start-up look, the logo on the splash colour.
/// </summary>
public class Background : Menu
{
    /// <summary>The largest step of game time one frame may move an animation by, so a load's long frame cannot skip it.</summary>
    public float maxDelta = 0.05f;
    public RectTransform? iconRectTransform;
    public CanvasGroup? backgroundCanvasGroup;
    public Curve fadeInCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve fadeOutCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public Curve scaleInCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public Curve scaleOutCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public bool autoSplashScreen = true;
    public int backgroundShowCount;
    public SceneObject? iconSplashScreen;
    public Image? backgroundImage;
    public Color backgroundColorSplashScreen = Color.White;
    public Color backgroundColorDefault = Color.White;

    public void SetSplashScreen(bool value)
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Color = value ? backgroundColorSplashScreen : backgroundColorDefault;
        }

        iconSplashScreen?.SetActive(value);
    }

    /// <summary>Fully covering, the emblem shrunk away.</summary>
    public void SetBackgroundShown() => Pose(alpha: 1f, scale: 0f);

    /// <summary>Clear, the emblem at full size.</summary>
    public void SetBackgroundHidden() => Pose(alpha: 0f, scale: 1f);

    /// <summary>Fades the cover in while the emblem shrinks into <paramref name="position"/> (screen pixels; the middle when null).</summary>
    public void AnimateShowIcon(Vector2? position, float duration, Action? callback) =>
        AnimateIcon(position, duration, fadeInCurve, scaleInCurve, callback);

    /// <summary>Fades the cover out while the emblem grows out of <paramref name="position"/> (screen pixels; the middle when null).</summary>
    public void AnimateHideIcon(Vector2? position, float duration, Action? callback) =>
        AnimateIcon(position, duration, fadeOutCurve, scaleOutCurve, callback);

    public void AnimateShowFade(float duration, Action? callback) => AnimateFade(duration, fadeInCurve, callback);

    public void AnimateHideFade(float duration, Action? callback) => AnimateFade(duration, fadeOutCurve, callback);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        backgroundShowCount++;
        if (backgroundShowCount == 1 && autoSplashScreen)
        {
            SetSplashScreen(true);
        }
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        if (backgroundShowCount == 1 && autoSplashScreen)
        {
            SetSplashScreen(false);
        }
    }

    private void AnimateIcon(Vector2? position, float duration, Curve fade, Curve scale, Action? callback)
    {
        PlaceIcon(position);

        // The splash has its own emblem over the name; a second one popping there would hide a letter.
        var splash = iconSplashScreen is { ActiveSelf: true };
        Animate(duration, progress =>
        {
            SetAlpha(fade.Evaluate(progress));
            SetIconScale(splash ? 0f : scale.Evaluate(progress));
        }, callback);
    }

    private void AnimateFade(float duration, Curve fade, Action? callback)
    {
        PlaceIcon(null);
        SetIconScale(0f);
        Animate(duration, progress => SetAlpha(fade.Evaluate(progress)), callback);
    }

    // Not bound to this component: a flow waiting on the callback must go on even if the cover is hidden meanwhile.
    private void Animate(float duration, Action<float> step, Action? callback) =>
        World.Routines.Start(Drive(duration, step, callback));

    private IEnumerator Drive(float duration, Action<float> step, Action? callback)
    {
        var time = 0f;
        while (time <= duration)
        {
            time += MathF.Min(maxDelta, SmartTime.Delta);
            step(duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 1f);
            yield return null;
        }

        callback?.Invoke();
    }

    private void PlaceIcon(Vector2? position)
    {
        if (iconRectTransform is not { } icon)
        {
            return;
        }

        if (position is { } screen)
        {
            icon.SetScreenPosition(screen);
        }
        else
        {
            icon.AnchoredPosition = icon.AnchoredPositionAt(RectTransform.Of(SceneObject).ScreenRect.Center);
        }
    }

    private void Pose(float alpha, float scale)
    {
        SetAlpha(alpha);
        SetIconScale(scale);
    }

    private void SetAlpha(float alpha)
    {
        if (backgroundCanvasGroup is not null)
        {
            backgroundCanvasGroup.Alpha = alpha;
        }
    }

    private void SetIconScale(float scale)
    {
        if (iconRectTransform is not null)
        {
            iconRectTransform.Scale = new Vector2(scale);
        }
    }
}
