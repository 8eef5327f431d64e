/*
 * Holds one colour and pushes it to its subscribers on every Set.
 */
using Tundrels.Engine.Rendering;

namespace MiraboltTools.Menus.Skins;

public sealed class SkinnableColor(Color value) : SkinnableObject<Color>(value);
