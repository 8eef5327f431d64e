namespace Tundrels.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks, in order: Awake (once, when the object
/// first becomes active in a scene), OnEnable, Start (once, before the first Update after it was
/// enabled), FixedUpdate / Update / LateUpdate each frame, OnDisable, OnDestroy. Objects kept as
/// templates outside any scene get no hooks until copied into one.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    internal bool Awakened { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool DestroyQueued { get; set; }

    // Positions in the world's update lists; -1 when not registered.
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    /// <summary>Whether OnEnable has run and the component currently receives updates.</summary>
    public bool IsActiveAndEnabled => EnabledCalled;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            sceneObject?.World.Dispatcher.RefreshEnabled(this);
        }
    }

    public string Name => SceneObject.Name;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    // The engine calls the hooks through these so that subclasses can keep them protected.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void Attach(SceneObject owner)
    {
        sceneObject = owner;
        OnAttached();
    }

    /// <summary>Once the component is on its object, made or copied, before any hook: for what it sets up on the object itself.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>A field-for-field copy attached to nothing, with fresh lifecycle flags.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.sceneObject = null;
        copy.Awakened = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.EnabledCalled = false;
        copy.DestroyQueued = false;
        copy.IsDestroyed = false;
        copy.UpdateSlot = copy.FixedUpdateSlot = copy.LateUpdateSlot = -1;
        return copy;
    }

    public override string ToString() => sceneObject is null ? GetType().Name : $"{GetType().Name} ({sceneObject.Name})";
}
