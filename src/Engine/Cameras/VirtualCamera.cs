using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Cameras;

/// <summary>
/// A place to see the game from, which a <see cref="CameraBrain"/> hands to the real camera while
/// it is the enabled one with the highest <see cref="Priority"/>. Each frame it is live, its
/// <see cref="Body"/> places it (else it stays where its object is), then its <see cref="Aim"/>
/// turns it (else it looks at <see cref="LookAt"/>, else keeps its object's rotation); the object
/// is moved there, so it always shows where the camera is.
/// </summary>
public class VirtualCamera : Component
{
    private float fieldOfView = 60f;
    private float nearClip = 0.1f;
    private float farClip = 500f;
    private int placedFrame = -1;

    public int Priority { get; set; }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public CameraBody? Body { get; set; }

    public CameraAim? Aim { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = LensLimits.FieldOfView(value);
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = LensLimits.NearClip(value);
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = LensLimits.FarClip(value);
    }

    /// <summary>Where the camera was placed last.</summary>
    public CameraState State { get; private set; }

    public T? GetBody<T>()
        where T : CameraBody => Body as T;

    public T? GetAim<T>()
        where T : CameraAim => Aim as T;

    /// <summary>Places the camera for this frame, once per frame however many brains ask.</summary>
    internal CameraState Place(float deltaTime, float aspect)
    {
        var frameCount = World.Time.FrameCount;
        if (placedFrame == frameCount)
        {
            return State;
        }

        var frame = new CameraFrame(deltaTime, aspect, Continuous: placedFrame == frameCount - 1);
        placedFrame = frameCount;

        var state = new CameraState(Transform.Position, Transform.Rotation, fieldOfView, nearClip, farClip);
        if (Body is { } body)
        {
            state = state with { Position = body.Place(this, state, frame) };
        }

        if (Aim is { } aim)
        {
            state = state with { Rotation = aim.Aim(this, state, frame) };
        }
        else if (LookAt is { } target)
        {
            state = state with { Rotation = Facing(state, target.Position) };
        }

        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        State = state;
        return state;
    }

    // A target on the camera itself gives no direction; the camera then keeps its rotation.
    private static Quaternion Facing(in CameraState state, Vector3 point)
    {
        var direction = point - state.Position;
        return direction.Normalized() == Vector3.Zero ? state.Rotation : Rotations.LookRotation(direction);
    }

    protected override void OnEnable() => VirtualCameraRegistry.Of(World).Add(this);

    protected override void OnDisable() => VirtualCameraRegistry.Of(World).Remove(this);
}
