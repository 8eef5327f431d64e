using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the live <see cref="VirtualCamera"/>: each
/// frame, after every LateUpdate (so followers have moved), it picks the enabled virtual camera
/// with the highest priority and copies its position, rotation and lens. When the live camera
/// changes it blends over <see cref="DefaultBlend"/>, from the previous camera as it keeps moving,
/// or, when a blend is cut short, from the picture shown at that moment.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera? output;
    private CameraState shown;
    private Blend? blend;

    public CameraBlend DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 1f);

    /// <summary>Blends on unscaled time, for cameras that must move while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => blend is not null;

    private Camera Output => output ??= GetComponent<Camera>()
        ?? throw new InvalidOperationException($"The camera brain on '{Name}' needs a Camera on its object.");

    protected override void OnEnable() => World.LateUpdated += Drive;

    protected override void OnDisable() => World.LateUpdated -= Drive;

    private void Drive()
    {
        var camera = Output;
        var deltaTime = IgnoreTimeScale ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        var aspect = camera.Aspect;
        var live = VirtualCameraRegistry.Of(World).Live();
        var started = false;
        if (live != ActiveCamera)
        {
            blend = ActiveCamera is null || live is null || DefaultBlend.IsCut
                ? null
                : new Blend(DefaultBlend, blend is null ? ActiveCamera : null, shown);
            ActiveCamera = live;
            started = true;
        }

        if (live is null)
        {
            return;
        }

        var state = live.Place(deltaTime, aspect);
        if (blend is not null)
        {
            if (!started)
            {
                blend.Elapsed += deltaTime;
            }

            var progress = blend.Elapsed / blend.Settings.Duration;
            if (progress >= 1f)
            {
                blend = null;
            }
            else
            {
                state = CameraState.Lerp(blend.From(deltaTime, aspect), state, blend.Settings.Shape(progress));
            }
        }

        shown = state;
        camera.Transform.SetPositionAndRotation(state.Position, state.Rotation);
        camera.FieldOfView = state.FieldOfView;
        camera.NearClip = state.NearClip;
        camera.FarClip = state.FarClip;
    }

    /// <summary>A blend under way: from a camera that goes on moving, or from a frozen picture.</summary>
    private sealed class Blend(CameraBlend settings, VirtualCamera? fromCamera, CameraState fromState)
    {
        private CameraState fromState = fromState;

        public CameraBlend Settings { get; } = settings;

        public float Elapsed { get; set; }

        public CameraState From(float deltaTime, float aspect)
        {
            // The previous camera is usually kept on until the blend ends; if it goes, hold its last place.
            if (fromCamera is { IsActiveAndEnabled: true })
            {
                fromState = fromCamera.Place(deltaTime, aspect);
            }

            return fromState;
        }
    }
}
