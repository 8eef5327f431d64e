using System.Numerics;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>A tap anywhere on the screen, in pixels from the bottom left.</summary>
public readonly record struct JoystickTap(Vector2 Position);
