using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>Rolls a wheel about its axle by as far as it travelled on the ground since the last frame; a wheel out of view keeps still.</summary>
public sealed class WheelSpin : Component
{
    public float radius = 0.35f;

    private Renderer? tyre;
    private Vector3 lastPosition;
    private float angle;
    private Quaternion rest;

    protected override void Start()
    {
        lastPosition = Transform.Position;
        rest = Transform.LocalRotation;
        tyre = SceneObject.GetComponentInChildren<Renderer>();
    }

    protected override void Update()
    {
        // Out of view (always, headless) the wheel's place is not even worked out; back in view, the
        // ground covered meanwhile counts as one step.
        if (tyre is { WasSeenLately: false })
        {
            return;
        }

        var position = Transform.Position;
        var travelled = (position - lastPosition) with { Y = 0f };
        lastPosition = position;

        // Forward travel turns the wheel's top forward; a jump (the first placement) is not a roll.
        var step = travelled.Length();
        if (step > 2f)
        {
            return;
        }

        angle = (angle + (step / radius * MathX.Rad2Deg)) % 360f;
        Transform.LocalRotation = rest * Rotations.Euler(angle, 0f, 0f);
    }
}
