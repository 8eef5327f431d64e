/*
 * Two test components that turn the interface callbacks they receive into short strings in a list.
 * Each callback appends one entry and filters nothing, so the list keeps arrival order and a test
 * can compare a whole gesture in one assertion.
 */
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets, with its finger, into a journal.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal { get; } = [];

    /// <summary>
    /// The finger number follows the word directly, so finger 0 going down gives "down0" and
    /// several fingers stay apart in one list.
    /// </summary>
    public void OnPointerDown(in PointerEvent pointer) => Journal.Add($"down{pointer.FingerId}");

    public void OnPointerUp(in PointerEvent pointer) => Journal.Add($"up{pointer.FingerId}");

    public void OnPointerClick(in PointerEvent pointer) => Journal.Add($"click{pointer.FingerId}");

    public void OnPointerEnter(in PointerEvent pointer) => Journal.Add($"enter{pointer.FingerId}");

    public void OnPointerExit(in PointerEvent pointer) => Journal.Add($"exit{pointer.FingerId}");
}

/// <summary>A drag handler that can also hold presses (a joystick does both).</summary>
internal sealed class DragRecorder : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Journal { get; } = [];

    public void OnBeginDrag(in PointerEvent pointer) => Journal.Add("begin");

    /// <summary>
    /// Only X is written, formatted with the current culture: a whole 120 gives "drag 120", while a
    /// fraction takes that culture's decimal separator.
    /// </summary>
    public void OnDrag(in PointerEvent pointer) => Journal.Add($"drag {pointer.Position.X}");

    public void OnEndDrag(in PointerEvent pointer) => Journal.Add("end");

    public void OnPointerDown(in PointerEvent pointer) => Journal.Add("down");

    public void OnPointerUp(in PointerEvent pointer) => Journal.Add("up");
}
