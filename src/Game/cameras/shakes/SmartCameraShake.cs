using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Rendering;

namespace SmartCameraShakes;

/// <summary>
/// Plays screen shakes on the camera it sits beside, one per scene. The running shakes combine into
/// the camera's view offset after each frame, so only the picture moves, never the camera object.
/// </summary>
public sealed class SmartCameraShake : Component
{
    public const string SecondInstanceMessage = "Attention, there is 2 instances of CameraShake on the scene, only one is available";

    private static readonly List<Shake> shakes = [];
    private static SmartCameraShake? instance;
    private static Camera? camera;

    public static IReadOnlyList<Shake> Shakes => shakes;

    /// <summary>Plays a copy of <paramref name="shake"/>, so an authored shake is never changed.</summary>
    public static Shake Play(Shake shake) => PlayInstanced(shake.Copy());

    /// <summary>Plays a new looping shake; stop it with <see cref="Shake.Stop"/> or <see cref="StopAll"/>.</summary>
    public static Shake Play(Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed) =>
        PlayInstanced(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed));

    public static Shake Play(Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, float duration) =>
        PlayInstanced(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed, duration));

    /// <summary>Plays <paramref name="shake"/> itself, for a caller that keeps it to stop or tune it.</summary>
    public static Shake PlayInstanced(Shake shake)
    {
        shake.Initialize();
        shakes.Add(shake);
        return shake;
    }

    public static void StopAll(bool immediate)
    {
        foreach (var shake in shakes)
        {
            shake.Stop(immediate);
        }
    }

    protected override void Awake()
    {
        if (instance is { IsAlive: true })
        {
            Log.Error(SecondInstanceMessage);
        }

        instance = this;
        camera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            camera = null;
            shakes.Clear();
        }
    }

    protected override void LateUpdate()
    {
        if (instance != this || camera is null)
        {
            return;
        }

        var offset = Matrix4x4.Identity;
        for (var i = shakes.Count - 1; i >= 0; i--)
        {
            var shake = shakes[i];

            // Row vectors: the newest shake applies last, on top of the older ones.
            offset = shake.ComputeMatrix() * offset;
            if (shake.IsDone())
            {
                shakes.RemoveAt(i);
                camera.ResetViewOffset();
            }
        }

        if (shakes.Count > 0)
        {
            camera.ViewOffset = offset;
        }
    }
}
