using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>A rectangle measured from its bottom-left corner, y up (pixels or 0..1 fractions).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < XMax && point.Y < YMax;
}
