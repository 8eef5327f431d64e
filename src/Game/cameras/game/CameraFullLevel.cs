using System.Numerics;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Cameras;

/// <summary>The whole-level view, framed by four ground corners that are placed by hand.</summary>
public sealed class CameraFullLevel : ManagedVirtualCamera
{
    public Transform? transformCornerA;
    public Transform? transformCornerB;
    public Transform? transformCornerC;
    public Transform? transformCornerD;

    /// <summary>Puts the corners on the ground at the corners of <paramref name="bounds"/>: A at its minimum, B at its maximum.</summary>
    public void SetBound(Bounds bounds)
    {
        var a = new Vector3(bounds.Min.X, 0f, bounds.Min.Z);
        var b = new Vector3(bounds.Max.X, 0f, bounds.Max.Z);
        Place(transformCornerA, a);
        Place(transformCornerB, b);
        Place(transformCornerC, a with { X = b.X });
        Place(transformCornerD, b with { X = a.X });
    }

    private static void Place(Transform? corner, Vector3 position)
    {
        if (corner is not null)
        {
            corner.Position = position;
        }
    }
}
