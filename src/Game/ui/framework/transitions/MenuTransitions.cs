using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>The transitions menus are built with: short linear fades by default, pops for cards and panels.</summary>
public static class MenuTransitions
{
    public const float DefaultDuration = 0.25f;

    /// <summary>The manager's default for showing: opacity 0 to 1.</summary>
    public static Fade FadeIn() => new();

    /// <summary>The manager's default for hiding: opacity 1 to 0.</summary>
    public static Fade FadeOut() => new() { fadeFrom = 1f, fadeTo = 0f };

    /// <summary>Grows from nothing past its size and settles, fading in over the first half.</summary>
    public static ScaleFade PopIn() => new();

    /// <summary>Winds up a little, then shrinks away, fading out over the second half.</summary>
    public static ScaleFade PopOut() => new()
    {
        scaleFrom = 1f,
        scaleTo = 0f,
        scaleEase = Ease.InBack,
        fadeFrom = 1f,
        fadeTo = 0f,
        fadeDelay = 0.5f,
    };
}
