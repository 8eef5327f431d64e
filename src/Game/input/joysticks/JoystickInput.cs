using System.Numerics;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>One frame's steering: the stick vector (length at most 1), its direction and its length.</summary>
public readonly record struct JoystickInput(Vector2 Value, Vector2 Normalized, float Magnitude);
