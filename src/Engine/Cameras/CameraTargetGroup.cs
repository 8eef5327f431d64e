using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// Several transforms a camera frames as one: the object sits on their weighted centre, and
/// <see cref="Radius"/> and <see cref="Bounds"/> say how much room they take. Make it a virtual
/// camera's follow target and give that camera a <see cref="GroupFramingBody"/>.
/// </summary>
public sealed class CameraTargetGroup : Component
{
    public List<CameraTarget> Targets { get; } = [];

    /// <summary>The sphere around the centre holding every member with its radius.</summary>
    public float Radius { get; private set; }

    /// <summary>The box holding every member with its radius.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Whether no member counts: then the group keeps its last place.</summary>
    public bool IsEmpty { get; private set; } = true;

    public void Add(Transform transform, float weight = 1f, float radius = 0f) =>
        Targets.Add(new CameraTarget(transform, weight, radius));

    /// <summary>
    /// Moves to the members' centre now rather than at this frame's LateUpdate, for callers that
    /// moved a member in their own LateUpdate and need the framing to follow in the same frame.
    /// </summary>
    public void Refresh()
    {
        var weightSum = 0f;
        var weighted = Vector3.Zero;
        foreach (var target in Targets)
        {
            if (Counts(target))
            {
                weightSum += target.Weight;
                weighted += target.Transform!.Position * target.Weight;
            }
        }

        IsEmpty = !(weightSum > 0f);
        if (IsEmpty)
        {
            Radius = 0f;
            Bounds = new Bounds(Transform.Position, Transform.Position);
            return;
        }

        var center = weighted / weightSum;
        var radius = 0f;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var target in Targets)
        {
            if (Counts(target))
            {
                var position = target.Transform!.Position;
                var reach = new Vector3(target.Radius);
                radius = MathF.Max(radius, Vector3.Distance(center, position) + target.Radius);
                min = Vector3.Min(min, position - reach);
                max = Vector3.Max(max, position + reach);
            }
        }

        Transform.Position = center;
        Radius = radius;
        Bounds = new Bounds(min, max);
    }

    protected override void LateUpdate() => Refresh();

    private static bool Counts(in CameraTarget target) =>
        target.Weight > 0f && target.Transform is { SceneObject.IsAlive: true };
}
