/*
 * Shares one sprite among its subscribers, which must accept null too.
 */
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Skins;

public sealed class SkinnableSprite(Sprite? value) : SkinnableObject<Sprite?>(value);
