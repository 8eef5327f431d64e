using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace MiraboltTools.TouchInput;

/// <summary>
/// Turns its object about an axis as a finger drags across the screen, easing through a damped spring.
/// The drag is measured in centimetres on the glass and seen through the camera, so the object follows
/// the finger the way it looks on screen.
/// </summary>
public sealed class TouchRotation : BaseTouchInput
{
    private const float MinimumDrag = 1e-5f;

    /// <summary>The camera the drag is seen through.</summary>
    public Camera? camera;

    /// <summary>Turns happen about this object's up, driven by drags along its right.</summary>
    public Transform? axis;

    /// <summary>When set, only a finger that goes down inside this screen rectangle (pixels) turns the object.</summary>
    public Rect? rectTransformLimit;

    /// <summary>Degrees per centimetre of drag.</summary>
    public float rotationFactor = 10f;

    /// <summary>Swings per second of the spring.</summary>
    public float springFrequency = 2.5f;

    /// <summary>Seconds for the spring's swing to halve.</summary>
    public float springHalfTime = 0.25f;

    private readonly DampedRotationSpring spring = new();
    private Quaternion target = Quaternion.Identity;
    private Vector2 current;
    private Vector2 previous;
    private bool isFingerOnScreen;

    protected override void Start()
    {
        target = Transform.LocalRotation;
        spring.Reset(target);
    }

    protected override void Update()
    {
        if (isFingerOnScreen)
        {
            Drag();
        }

        // Real time, like the finger: a drag must ease out in a paused menu too.
        Transform.LocalRotation = spring.Update(target, springFrequency, springHalfTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDown(FingerTouch finger)
    {
        if (rectTransformLimit is { } limit && !limit.Contains(finger.current))
        {
            return;
        }

        current = finger.current;
        previous = finger.current;
        isFingerOnScreen = true;
    }

    protected override void OnHeld(FingerTouch finger) => current = finger.current;

    protected override void OnUp(FingerTouch finger) => isFingerOnScreen = false;

    private void Drag()
    {
        var drag = (current - previous) / Device.PxPerCm;
        if (drag.Length() <= MinimumDrag)
        {
            return;
        }

        var view = (camera ?? throw Missing(nameof(camera))).Transform;
        var pivot = axis ?? throw Missing(nameof(axis));
        var along = Vector3.Dot(view.TransformVector(new Vector3(drag, 0f)), pivot.Right);

        // Dragging against the axis's right turns the positive way about its up.
        target = Rotations.AngleAxis(-rotationFactor * along, pivot.Up) * target;
        previous = current;
    }

    private InvalidOperationException Missing(string field) =>
        new($"{nameof(TouchRotation)} on '{Name}' has no {field} to turn through.");
}
