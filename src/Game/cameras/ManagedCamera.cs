using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Cameras;

namespace SmartCameras;

/// <summary>
/// A game camera: a scene object with a <see cref="Tundrels.Engine.Cameras.VirtualCamera"/> that
/// <see cref="SmartCamera"/> switches to. Only the current one counts as active; the others are
/// switched off (unless <see cref="stayActivate"/>) and kept at priority -1. Create the object
/// active, with its virtual camera added before the wrapper: at its Awake a wrapper settles
/// into its resting state. Subclasses place their targets in LateUpdate, which also runs once
/// at activation so that a camera switched to stands in place before the blend starts.
/// </summary>
public abstract class ManagedCamera : Component
{
    public bool activate = true;
    public bool stayActivate;
    public VirtualCamera? virtualCamera;
    private Tween? pendingSwitchOff;

    public VirtualCamera VirtualCamera => virtualCamera
        ?? throw new InvalidOperationException($"The managed camera on '{Name}' has no virtual camera.");

    /// <summary>Makes this camera current; <paramref name="callback"/> runs once the blend is over.</summary>
    public void SwitchToCamera(float blendDuration, CameraBlendStyle blendStyle = CameraBlendStyle.EaseInOut, Curve? customCurve = null, Action? callback = null)
    {
        var manager = SmartCamera.Instance
            ?? throw new InvalidOperationException($"'{Name}' cannot be switched to: the scene has no camera manager.");
        manager.SwitchToCamera(this, blendDuration, blendStyle, customCurve);
        if (callback is not null)
        {
            Tweens.DelayedCall(blendDuration, callback);
        }
    }

    public void Activate(bool force = false)
    {
        if (activate && !force)
        {
            return;
        }

        // Made current again before the last switch-off came due: it must stay on.
        CancelPendingSwitchOff();
        OnActivate();
        SceneObject.SetActive(true);
        LateUpdate();
        activate = true;
    }

    /// <summary>Switches the object off at once, or after <paramref name="delay"/> seconds so a blend can leave it.</summary>
    public void Deactivate(float delay = 0f)
    {
        if (!activate)
        {
            return;
        }

        OnDeactivate();
        if (!stayActivate)
        {
            CancelPendingSwitchOff();
            if (delay <= 0f)
            {
                SceneObject.SetActive(false);
            }
            else
            {
                pendingSwitchOff = Tweens.DelayedCall(delay, () => SceneObject.SetActive(false)).SetTarget(this);
            }
        }

        activate = false;
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected override void Awake()
    {
        virtualCamera ??= GetComponent<VirtualCamera>();
        if (stayActivate)
        {
            Activate(force: true);
        }
        else
        {
            Deactivate();
        }

        VirtualCamera.Priority = -1;
    }

    // A camera that goes with its level must not stay current: the manager outlives the level.
    protected override void OnDestroy() => SmartCamera.Instance?.Forget(this);

    private void CancelPendingSwitchOff()
    {
        pendingSwitchOff?.Kill();
        pendingSwitchOff = null;
    }
}
