namespace Tundrels.Engine.UI;

// Components implementing these get pointer events. Each event goes to the nearest enabled
// component with the interface, from the element under the finger up to its canvas.

/// <summary>A finger went down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in PointerEvent pointer);
}

/// <summary>The finger that went down here lifted, wherever it is now (or a drag took it over).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in PointerEvent pointer);
}

/// <summary>A finger went down and lifted over the same handler without starting a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in PointerEvent pointer);
}

/// <summary>A finger came over the element (including going down on it).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(in PointerEvent pointer);
}

/// <summary>A finger that was over the element left it or lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(in PointerEvent pointer);
}

/// <summary>
/// A finger that went down on the element moved further than <see cref="EventSystem.DragThreshold"/>:
/// begin, then a drag each frame it moves, then end when it lifts.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(in PointerEvent pointer);

    void OnDrag(in PointerEvent pointer);

    void OnEndDrag(in PointerEvent pointer);
}
