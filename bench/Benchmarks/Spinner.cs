using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Benchmarks;

/// <summary>A typical light per-frame behaviour: turns and bobs its object.</summary>
internal sealed class Spinner : Component
{
    public float Phase;

    protected override void Update()
    {
        Phase += Time.DeltaTime;
        Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = MathF.Sin(Phase) };
    }
}
