using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;

namespace SmartCameraShakes;

/// <summary>
/// One screen shake: noise of a given amplitude on the camera's position and rotation (in camera
/// space), shaped over its duration. Authored as data or made with <see cref="Create(SmoothTypes, NoiseTypes, Vector3, Vector3, float)"/>;
/// <see cref="SmartCameraShake"/> plays it. Times are the world's scaled time.
/// </summary>
[Serializable]
public sealed class Shake
{
    /// <summary>Seconds a loop takes to fade in, and a stopped shake to fade out.</summary>
    public const float TRANSITION_DURATION = 1f;

    public const float SEED_RANGE = 1000f;

    public SmoothTypes smooth = SmoothTypes.EaseOut;
    public NoiseTypes noise = NoiseTypes.Perlin;

    /// <summary>Amplitude of the positional shake, in camera space.</summary>
    public Vector3 moveExtent;

    /// <summary>Amplitude of the rotational shake, degrees about x, y and z.</summary>
    public Vector3 rotateExtent;

    /// <summary>How fast the noise runs.</summary>
    public float speed;
    public bool loop;
    public float duration;

    /// <summary>Where each axis starts in the noise, drawn when the shake starts so axes and shakes differ.</summary>
    public Vector3 seed;
    public float startTime;

    public enum SmoothTypes
    {
        Constant = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
    }

    public enum NoiseTypes
    {
        Perlin = 0,
        Sin = 1,
    }

    /// <summary>0 to 1 over the duration, easing out.</summary>
    public float Progress
    {
        get
        {
            var elapsed = duration > 0f ? MathX.Clamp01((Time.TimeSinceStart - startTime) / duration) : 1f;

            // Exactly 1 at the end, so a finished shake is done whatever sin rounds to.
            return elapsed >= 1f ? 1f : MathF.Sin(elapsed * MathF.PI * 0.5f);
        }
    }

    /// <summary>A looping shake: it fades in over <see cref="TRANSITION_DURATION"/> and holds until stopped.</summary>
    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed) =>
        Create(smooth, noise, moveExtent, rotateExtent, speed, loop: true, TRANSITION_DURATION);

    /// <summary>A shake that ends by itself after <paramref name="duration"/> seconds.</summary>
    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, float duration) =>
        Create(smooth, noise, moveExtent, rotateExtent, speed, loop: false, duration);

    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, bool loop, float duration) =>
        new()
        {
            smooth = smooth,
            noise = noise,
            moveExtent = moveExtent,
            rotateExtent = rotateExtent,
            speed = speed,
            loop = loop,
            duration = duration,
        };

    public bool IsDone() => !loop && Progress >= 1f;

    /// <summary>Starts the shake now with fresh seeds; a loop is turned into a fade-in that then holds.</summary>
    public void Initialize()
    {
        startTime = Time.TimeSinceStart;
        var random = World.Current.Random;
        seed = new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat()) * SEED_RANGE;
        if (loop)
        {
            duration = TRANSITION_DURATION;
            smooth = smooth switch
            {
                SmoothTypes.EaseInOut => SmoothTypes.EaseIn,
                SmoothTypes.EaseOut => SmoothTypes.Constant,
                _ => smooth,
            };
        }
    }

    /// <summary>
    /// Fades the shake out over <see cref="TRANSITION_DURATION"/>, or ends it at once when
    /// <paramref name="immediate"/>. A short timed shake (a second or less) ignores this and ends by itself.
    /// </summary>
    public void Stop(bool immediate)
    {
        if (!loop && duration <= TRANSITION_DURATION)
        {
            return;
        }

        loop = false;
        smooth = SmoothTypes.EaseOut;
        duration = TRANSITION_DURATION;
        startTime = immediate ? Time.TimeSinceStart - duration : Time.TimeSinceStart;
    }

    /// <summary>The amplitude at this moment of the shake, for either extent.</summary>
    public Vector3 Smoothed(Vector3 extent)
    {
        var progress = Progress;
        return smooth switch
        {
            SmoothTypes.EaseIn => extent * progress,
            SmoothTypes.EaseOut => extent * (1f - progress),
            SmoothTypes.EaseInOut => extent * (progress < 0.5f ? progress : 1f - progress),
            _ => extent,
        };
    }

    /// <summary>This moment's offset in camera space: a row-vector transform of rotation, then position.</summary>
    public Matrix4x4 ComputeMatrix()
    {
        var phase = speed * (new Vector3(Time.TimeSinceStart) + seed);
        var position = moveExtent == Vector3.Zero ? Vector3.Zero : Noise(Smoothed(moveExtent), phase);
        var rotation = rotateExtent == Vector3.Zero ? Quaternion.Identity : Rotations.Euler(Noise(Smoothed(rotateExtent), phase));
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    internal Shake Copy() => (Shake)MemberwiseClone();

    private Vector3 Noise(Vector3 amplitude, Vector3 phase) =>
        new(Noise(amplitude.X, phase.X), Noise(amplitude.Y, phase.Y), Noise(amplitude.Z, phase.Z));

    // Gradient noise is read along the diagonal: one smooth value per phase.
    private float Noise(float amplitude, float phase) => noise == NoiseTypes.Sin
        ? amplitude * MathF.Sin(phase)
        : amplitude * 2f * (GradientNoise.Perlin(phase, phase) - 0.5f);
}
