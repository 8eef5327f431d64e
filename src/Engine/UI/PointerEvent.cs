using System.Numerics;

namespace Tundrels.Engine.UI;

/// <summary>
/// A finger as the interface saw it this frame; positions in screen pixels from the bottom-left
/// (see <see cref="RectTransform.ScreenToLocal"/> for an element's own units). The mouse is finger 0.
/// </summary>
/// <param name="Element">The topmost element under the finger that catches the pointer, if any.</param>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, RectTransform? Element);
