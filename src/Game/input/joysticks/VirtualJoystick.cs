using System.Numerics;
using MiraboltTools.TouchInput;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>
/// The on-screen stick that steers the player. A finger on the glass, the arrows or WASD, or a
/// gamepad's left stick all end in the same outputs; controllers poll <see cref="InputIsMinValid"/>
/// and <see cref="InputNormalized"/> from their physics step. Distances are measured in centimetres on
/// the glass so the stick feels the same on every screen.
/// </summary>
public sealed partial class VirtualJoystick : Component
{
    /// <summary>The look; when empty at creation, the first skin on this object or below it.</summary>
    public Skin? virtualJoystickSkin;

    /// <summary>Activate when the scene starts.</summary>
    public bool activeAtStart = true;

    /// <summary>How far the stick travels, in centimetres.</summary>
    public float movementRadius = 1f;

    public JoystickTypes joystickType;

    /// <summary>Seconds the <see cref="JoystickTypes.Follow"/> base takes to catch up with the finger.</summary>
    public float followSmoothTime = 0.1f;

    /// <summary>Centimetres beyond the rim that still grab a <see cref="JoystickTypes.Fixed"/> stick.</summary>
    public float fixedExtraRadius;

    public DirectionTypes directionType;

    public DeadZoneTypes deadZoneType;

    /// <summary>Dead-zone size as a fraction of <see cref="movementRadius"/>.</summary>
    public float deadZoneRadius = 0.1f;

    private static float pxPerCm = Device.PxPerCm;

    // The manager subscribed to, so deactivating always leaves the same one.
    private TouchManager? touchManager;
    private bool isActivated;
    private bool isInitiated;
    private bool isFingerOnScreen;
    private InputSources inputSource;
    private Vector2 startPosition;
    private Vector2 currentPosition;
    private Vector2 deltaFingerPosition;
    private Vector2 followVelocity;
    private Vector2 input;
    private Vector2 inputDelta;
    private Vector2 inputNormalized;
    private Vector2 inputRaw;
    private float inputMagnitude;
    private bool inputIsMinValid;

    /// <summary>Raised every frame while <see cref="InputIsMinValid"/>.</summary>
    public event Action<JoystickInput>? OnInput;

    /// <summary>Raised for every tap the touch manager reports, wherever it lands.</summary>
    public event Action<JoystickTap>? OnTap;

    /// <summary>Pixels per centimetre on the glass, read from the device at each activation.</summary>
    public static float PxPerCm => pxPerCm;

    /// <summary>Listening to fingers and keys.</summary>
    public bool IsActivated => isActivated;

    public float MovementRadius => movementRadius;

    public JoystickTypes JoystickType => joystickType;

    public DirectionTypes DirectionType => directionType;

    /// <summary>The base (stick centre), in screen pixels.</summary>
    public Vector2 StartPosition => startPosition;

    /// <summary>The stick head, in screen pixels.</summary>
    public Vector2 CurrentPosition => currentPosition;

    /// <summary>The finger's movement in its last frame, in pixels.</summary>
    public Vector2 DeltaFingerPosition => deltaFingerPosition;

    /// <summary>A finger holds the stick.</summary>
    public bool IsFingerOnScreen => isFingerOnScreen;

    public InputSources InputSource => inputSource;

    /// <summary>The stick vector, length at most 1.</summary>
    public Vector2 Input => input;

    /// <summary>The finger's movement this frame in stick units; for the keys, the change of <see cref="Input"/>.</summary>
    public Vector2 InputDelta => inputDelta;

    /// <summary>Unit direction of <see cref="Input"/>, zero when it is zero.</summary>
    public Vector2 InputNormalized => inputNormalized;

    /// <summary>The stick vector before it was held to length 1.</summary>
    public Vector2 InputRaw => inputRaw;

    /// <summary>Length of <see cref="Input"/>, at most 1.</summary>
    public float InputMagnitude => inputMagnitude;

    /// <summary>The dead zone was passed; steer only while true.</summary>
    public bool InputIsMinValid => inputIsMinValid;

    /// <summary>Starts listening; ignored when already active unless forced. The resting place is read again next frame.</summary>
    public void Activate(bool force)
    {
        if (isActivated && !force)
        {
            return;
        }

        isActivated = true;
        isInitiated = false;
        pxPerCm = Device.PxPerCm;
        virtualJoystickSkin?.OnActivate();
        Subscribe();
    }

    /// <summary>Stops listening and lets go of any finger; ignored when already inactive unless forced. Outputs clear next frame.</summary>
    public void Deactivate(bool force)
    {
        if (!isActivated && !force)
        {
            return;
        }

        isActivated = false;
        isFingerOnScreen = false;
        startPosition = currentPosition = RestingPosition();
        virtualJoystickSkin?.OnDeactivate();
        Unsubscribe();
    }

    /// <summary>Takes effect from the next frame.</summary>
    public void SetJoystickType(JoystickTypes type) => joystickType = type;

    /// <summary>Takes effect from the next frame.</summary>
    public void SetDirectionType(DirectionTypes type) => directionType = type;

    /// <summary>Takes effect from the next frame.</summary>
    public void SetDeadZoneType(DeadZoneTypes type) => deadZoneType = type;

    protected override void Awake()
    {
        virtualJoystickSkin ??= GetComponentInChildren<Skin>(includeInactive: true);
        virtualJoystickSkin?.Initialize(this);
        World.Screen.Resized += ReadRestAgain;
    }

    protected override void Start()
    {
        if (activeAtStart)
        {
            Activate(true);
        }
    }

    protected override void Update()
    {
        EnsureInitiated();
        if (isFingerOnScreen)
        {
            inputSource = InputSources.Finger;
            SteerByFinger();
        }
        else if (!(isActivated && SteerDirectly()))
        {
            inputSource = InputSources.None;
            ClearInput();
        }

        if (inputIsMinValid)
        {
            OnInput?.Invoke(new JoystickInput(input, inputNormalized, inputMagnitude));
        }

        virtualJoystickSkin?.OnUpdate();
    }

    protected override void OnDestroy()
    {
        // The touch manager outlives the scene: a joystick destroyed mid-play must not keep hearing fingers.
        Unsubscribe();
        World.Screen.Resized -= ReadRestAgain;
    }

    private void Subscribe()
    {
        // A forced activation of an active stick must not hear every finger twice.
        Unsubscribe();
        touchManager = TouchInputHandler.TOUCH_MANAGER;
        touchManager.OnTap += OnFingerTap;
        touchManager.OnTouchDown += OnFingerDown;
        touchManager.OnTouchHeld += OnFingerHeld;
        touchManager.OnTouchUp += OnFingerUp;
    }

    private void Unsubscribe()
    {
        if (touchManager is null)
        {
            return;
        }

        touchManager.OnTap -= OnFingerTap;
        touchManager.OnTouchDown -= OnFingerDown;
        touchManager.OnTouchHeld -= OnFingerHeld;
        touchManager.OnTouchUp -= OnFingerUp;
        touchManager = null;
    }

    /// <summary>Reads the resting place once after creation or activation.</summary>
    private void EnsureInitiated()
    {
        if (isInitiated)
        {
            return;
        }

        isInitiated = true;
        startPosition = currentPosition = RestingPosition();
    }

    // A resized window moves the resting rect with its anchors.
    private void ReadRestAgain() => isInitiated = false;

    /// <summary>In screen pixels: the skin's resting rectangle, else this object's rectangle, else its position.</summary>
    private Vector2 RestingPosition()
    {
        if ((virtualJoystickSkin?.InitialPosition() ?? GetComponent<RectTransform>()) is { } rest)
        {
            return ScreenPlacement.PivotOnScreen(rest);
        }

        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}
