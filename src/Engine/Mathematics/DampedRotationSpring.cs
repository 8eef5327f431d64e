using System.Numerics;

namespace Tundrels.Engine.Mathematics;

/// <summary>
/// Eases a rotation toward a target like a damped spring: it swings about the target
/// <c>frequency</c> times a second and loses half of its swing every <c>halfLife</c> seconds.
/// Each step is solved exactly rather than integrated, so long frames neither change the motion
/// nor make it unstable, and a moving target is followed from wherever the spring is.
/// </summary>
public sealed class DampedRotationSpring
{
    private static readonly float Ln2 = MathF.Log(2f);

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>How fast the offset from the target changes, as a rotation vector in radians per second.</summary>
    public Vector3 AngularVelocity { get; private set; }

    /// <summary>Puts the spring at rest on <paramref name="rotation"/>.</summary>
    public void Reset(Quaternion rotation)
    {
        Rotation = Quaternion.Normalize(rotation);
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>Advances the spring by <paramref name="deltaTime"/> toward <paramref name="target"/> and returns its rotation.</summary>
    /// <param name="frequency">Swings per second, at least 0; 0 settles without swinging past the target.</param>
    /// <param name="halfLife">Seconds for the swing to halve; positive.</param>
    public Quaternion Update(Quaternion target, float frequency, float halfLife, float deltaTime)
    {
        if (!(frequency >= 0f) || !float.IsFinite(frequency))
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A spring's frequency is zero or more swings per second.");
        }

        if (!(halfLife > 0f) || !float.IsFinite(halfLife))
        {
            throw new ArgumentOutOfRangeException(nameof(halfLife), halfLife, "A spring's half-life is a positive number of seconds.");
        }

        if (!(deltaTime > 0f))
        {
            return Rotation;
        }

        target = Quaternion.Normalize(target);

        // q and -q are one rotation; taking the target on our side keeps the offset under half a turn,
        // so the spring swings the short way round.
        if (Quaternion.Dot(Rotation, target) < 0f)
        {
            target = Quaternion.Negate(target);
        }

        // Rotation = exp(offset) * target; the offset then behaves as a damped oscillator:
        // x(t) = e^(-λt) (x0 cos ωt + (v0 + λ x0) sin(ωt) / ω).
        var offset = ToRotationVector(Rotation * Quaternion.Conjugate(target));
        var velocity = AngularVelocity;
        var decay = Ln2 / halfLife;
        var omega = 2f * MathF.PI * frequency;
        var fade = MathF.Exp(-decay * deltaTime);
        var cosine = MathF.Cos(omega * deltaTime);

        // sin(ωt) / ω tends to t as ω goes to 0: the critically damped limit.
        var sineOverOmega = omega > 1e-6f ? MathF.Sin(omega * deltaTime) / omega : deltaTime;

        var nextOffset = fade * ((offset * cosine) + ((velocity + (decay * offset)) * sineOverOmega));
        AngularVelocity = fade * ((velocity * cosine) - (((decay * velocity) + (((decay * decay) + (omega * omega)) * offset)) * sineOverOmega));
        Rotation = Quaternion.Normalize(FromRotationVector(nextOffset) * target);
        return Rotation;
    }

    // A unit rotation with w >= 0 as axis × angle (radians, at most π).
    private static Vector3 ToRotationVector(Quaternion rotation)
    {
        var vector = new Vector3(rotation.X, rotation.Y, rotation.Z);
        var sine = vector.Length();
        if (sine < 1e-7f)
        {
            return 2f * vector;
        }

        return vector * (2f * MathF.Atan2(sine, rotation.W) / sine);
    }

    private static Quaternion FromRotationVector(Vector3 rotationVector)
    {
        var angle = rotationVector.Length();
        if (angle < 1e-7f)
        {
            return Quaternion.Normalize(new Quaternion(rotationVector * 0.5f, 1f));
        }

        return Quaternion.CreateFromAxisAngle(rotationVector / angle, angle);
    }
}
