using Tundrels.Engine;
using Tundrels.Engine.Scheduling;

namespace MiraboltTools.TouchInput;

/// <summary>
/// Owns the run's one <see cref="TouchManager"/> and drives it once a frame while input is on.
/// A newer handler replaces an older one and destroys its object; the manager and its listeners stay.
/// </summary>
public sealed class TouchInputHandler : Component
{
    private static readonly WorldLocal<TouchManager?> TouchManagerPerWorld = new(static () => null);

    /// <summary>Switch input on as soon as the handler is created.</summary>
    public bool autoEnabledOnStart;

    private RoutineHandle delayedActivation;

    private static readonly WorldLocal<TouchInputHandler?> INSTANCEPerWorld = new(static () => null);


    public static TouchInputHandler? INSTANCE

    {

        get => INSTANCEPerWorld.Value;

        private set => INSTANCEPerWorld.Value = value;

    }

    /// <summary>
    /// The run's touch manager, made on first use from the live handler's <see cref="Settings"/>.
    /// A new world is a new run and gets its own.
    /// </summary>
    public static TouchManager TOUCH_MANAGER
    {
        get
        {
            if (TouchManagerPerWorld.Value is null || TouchManagerPerWorld.Value.World != World.Current)
            {
                var handler = INSTANCE
                    ?? throw new InvalidOperationException($"The touch manager is made from the settings of a {nameof(TouchInputHandler)}, and none is live yet.");
                TouchManagerPerWorld.Value = new TouchManager(handler.Settings, handler.World);
            }

            return TouchManagerPerWorld.Value;
        }
    }

    /// <summary>While false the manager is not driven and no touch events are raised.</summary>
    public bool IsInputActive { get; private set; }

    /// <summary>The authored settings; read once, when the manager is made.</summary>
    public TouchManagerSettings Settings { get; set; } = new();

    public void Initialise() => SetActive(true);

    public void SetActive(bool value)
    {
        delayedActivation.Cancel();
        IsInputActive = value;
    }

    /// <summary>Switches input on or off after <paramref name="delay"/> seconds of real time.</summary>
    public void SetActiveWithDelay(bool value, float delay)
    {
        delayedActivation.Cancel();
        delayedActivation = this.Delay(delay, () => SetActive(value), unscaled: true);
    }

    protected override void Awake()
    {
        if (INSTANCE is { } older)
        {
            older.World.Destroy(older.SceneObject);
        }

        INSTANCE = this;
        if (autoEnabledOnStart)
        {
            Initialise();
        }
    }

    protected override void Update()
    {
        // Only the live handler drives: one replaced this frame still updates until the frame ends.
        if (IsInputActive && ReferenceEquals(INSTANCE, this) && TouchManagerPerWorld.Value is { } manager && manager.World == World)
        {
            manager.UpdateTouch();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(INSTANCE, this))
        {
            INSTANCE = null;
        }
    }
}
