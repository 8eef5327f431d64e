namespace Tundrels.Engine.Splines;

/// <summary>
/// A <see cref="Spline"/> carried by an object: its points are in the object's local space, so moving,
/// turning or scaling the object moves the path, and queries answer in world space.
/// </summary>
public sealed class SplineComponent : Component
{
    private readonly Spline spline = new();

    public Spline Spline
    {
        get
        {
            // A component is attached only after it is constructed, so the spline learns its transform here.
            spline.Space = Transform;
            return spline;
        }
    }
}
