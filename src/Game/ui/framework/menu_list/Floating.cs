using System.Runtime.CompilerServices;
using Menus.Floatings;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The layer of indicators pinned to scene objects: names, speech bubbles, tap hints, progress rings
/// and markers. It holds one authored element of each, hidden, and hands out copies from their
/// pools; reach it through <c>MenuManager.Instance.MenuList.Floating</c>.
/// </summary>
public class Floating : Menu
{
    public FloatingName? floatingName;
    public FloatingProgression? floatingProgression;
    public FloatingMovementIndicator? floatingMovementIndicator;
    public FloatingBubble? floatingBubble;
    public FloatingTap? floatingTap;

    // Authored pacing for tap hints; no flow of the game reads it yet.
    public float nextPopFloatingAt = float.NegativeInfinity;
    public float durationTap = 2f;
    public float durationBetweenTap = 0.25f;

    public FloatingName GetFloatingName() => Take(floatingName);

    public FloatingProgression GetFloatingProgression() => Take(floatingProgression);

    public FloatingMovementIndicator GetFloatingMovementIndicator() => Take(floatingMovementIndicator);

    public FloatingBubble GetFloatingBubble() => Take(floatingBubble);

    public FloatingTap GetFloatingTap() => Take(floatingTap);

    private static T Take<T>(T? prototype, [CallerArgumentExpression(nameof(prototype))] string field = "")
        where T : Prototype<T> =>
        (prototype ?? throw new InvalidOperationException($"The floating menu has no '{field}' to copy.")).Clone();
}
