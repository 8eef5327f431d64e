using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Rendering;

namespace SmartCameraShakes;

/// <summary>
/// Plays screen ShakesPerWorld.Value on the CameraPerWorld.Value it sits beside, one per scene. The running ShakesPerWorld.Value combine into
/// the CameraPerWorld.Value's view offset after each frame, so only the picture moves, never the CameraPerWorld.Value object.
/// </summary>
public sealed class SmartCameraShake : Component
{
    public const string SecondInstanceMessage = "Attention, there is 2 instances of CameraShake on the scene, only one is available";

    private static readonly WorldLocal<List<Shake>> ShakesPerWorld = new(static () => new List<Shake>());
    private static readonly WorldLocal<SmartCameraShake?> InstancePerWorld = new(static () => null);
    private static readonly WorldLocal<Camera?> CameraPerWorld = new(static () => null);

    public static IReadOnlyList<Shake> Shakes => ShakesPerWorld.Value;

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
        ShakesPerWorld.Value.Add(shake);
        return shake;
    }

    public static void StopAll(bool immediate)
    {
        foreach (var shake in ShakesPerWorld.Value)
        {
            shake.Stop(immediate);
        }
    }

    protected override void Awake()
    {
        if (InstancePerWorld.Value is { IsAlive: true })
        {
            Log.Error(SecondInstanceMessage);
        }

        InstancePerWorld.Value = this;
        CameraPerWorld.Value = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (InstancePerWorld.Value == this)
        {
            InstancePerWorld.Value = null;
            CameraPerWorld.Value = null;
            ShakesPerWorld.Value.Clear();
        }
    }

    protected override void LateUpdate()
    {
        if (InstancePerWorld.Value != this || CameraPerWorld.Value is not { } camera)
        {
            return;
        }

        var shakes = ShakesPerWorld.Value;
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
