using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Input;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Scheduling;
using Tundrels.Engine.Storage;

namespace Tundrels.Engine;

/// <summary>
/// One running game: its scenes, clock, input, routines and tweens. Everything runs on the thread
/// that ticks the world. <see cref="Current"/> follows the flow of execution, not the thread, so
/// parallel tests each keep their own even when the test runner resumes them on another thread, and
/// work a world starts on a worker (a save, a service's answer) still sees that world.
/// </summary>
public sealed class World
{
    private static readonly AsyncLocal<World?> current = new();

    // The world this thread is ticking, if it is: inside a tick the flow is this thread's, and game code
    // asks for the current world thousands of times a frame, which the flow's value makes slower.
    [ThreadStatic]
    private static World? ticking;

    private readonly LifecycleDispatcher dispatcher;
    private readonly Lock localsLock = new();
    private object?[] locals = [];
    private string? dataDirectory;
    private FileStorage? storage;
    private Preferences? preferences;

    public World(int seed = 0)
    {
        Time = new GameTime();
        Input = new InputState();
        Screen = new ScreenState();
        Random = new RandomSource(seed);
        Seed = seed;
        dispatcher = new LifecycleDispatcher(this);
        Routines = new RoutineScheduler(Time, ReportException);
        Tweens = new TweenManager(Time, ReportException);
        Rendering = new RenderWorld(this);
        Physics = new PhysicsWorld(this);
        MakeCurrent();
        Scenes = new SceneManager(this);
    }

    /// <summary>The world of the calling flow: the one last created, ticked or made current in it.</summary>
    public static World Current => ticking ?? current.Value ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => ticking ?? current.Value;

    public int Seed { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }

    /// <summary>Cameras, renderers and lights of the loaded scenes, and the draw lists built from them.</summary>
    public RenderWorld Rendering { get; }

    /// <summary>Colliders of the loaded scenes and the queries over them.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>
    /// Where saves, settings and the log live; the host sets it before the first scene loads.
    /// A world nobody gave one (a test) gets a fresh scratch directory on first use.
    /// </summary>
    public string DataDirectory
    {
        get => dataDirectory ??= Directory.CreateTempSubdirectory("tundrels-").FullName;
        set
        {
            if (storage is not null)
            {
                throw new InvalidOperationException("The data directory is in use already and cannot change.");
            }

            dataDirectory = value;
        }
    }

    public FileStorage Storage => storage ??= new FileStorage(DataDirectory);

    public Preferences Preferences => preferences ??= new Preferences(Storage);

    /// <summary>
    /// When false (the game's default) an exception thrown by a component hook is logged and the
    /// frame goes on, so one faulty object cannot stop the game; tests turn it on to see faults.
    /// </summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Set when the game asks to end the run (a Quit button); hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs once per fixed step, after the components' fixed updates (the physics hook).</summary>
    public event Action? FixedStepped;

    /// <summary>Runs once per frame right after every LateUpdate: camera brains place the real cameras here.</summary>
    public event Action? LateUpdated;

    internal LifecycleDispatcher Dispatcher => dispatcher;

    /// <summary>What the world keeps in a <see cref="WorldLocal{T}"/> slot; null while unset.</summary>
    internal object? LocalSlot(int slot)
    {
        var slots = locals;
        return slot < slots.Length ? Volatile.Read(ref slots[slot]) : null;
    }

    /// <summary>Stores <paramref name="value"/> unless the slot holds something already; returns what it holds.</summary>
    /// <remarks>Worker threads (a service's answer) may read while the game's thread stores.</remarks>
    internal object StoreLocalSlotIfEmpty(int slot, object value)
    {
        lock (localsLock)
        {
            if (slot >= locals.Length)
            {
                var grown = new object?[Math.Max(slot + 1, locals.Length * 2)];
                locals.CopyTo(grown, 0);
                Volatile.Write(ref locals, grown);
            }

            return locals[slot] ??= value;
        }
    }

    public void MakeCurrent()
    {
        current.Value = this;
        if (ticking is not null)
        {
            ticking = this;
        }
    }

    /// <summary>
    /// Advances one frame by <paramref name="unscaledDeltaTime"/> seconds of real (or simulated) time.
    /// Order: scene operations, starts, fixed steps, update, routines, tweens, late update and its hook, deferred destruction.
    /// </summary>
    public void Tick(float unscaledDeltaTime)
    {
        var outer = ticking;
        ticking = this;
        try
        {
            TickFrame(unscaledDeltaTime);
        }
        finally
        {
            ticking = outer;
        }
    }

    private void TickFrame(float unscaledDeltaTime)
    {
        MakeCurrent();
        Time.BeginFrame(unscaledDeltaTime);
        Scenes.ProcessPendingOperations();
        dispatcher.RunPendingStarts();

        while (Time.TryBeginFixedStep())
        {
            dispatcher.FixedUpdate();
            FixedStepped?.Invoke();
            Time.EndFixedStep();
        }

        dispatcher.RunPendingStarts();
        dispatcher.Update();
        Routines.Tick();
        Tweens.Tick();
        dispatcher.LateUpdate();
        LateUpdated?.Invoke();
        dispatcher.ProcessDestroyQueue();
        Input.EndFrame();
    }

    public SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        ObjectCloner.Instantiate(this, original, parent);

    public T Instantiate<T>(T original, Transform? parent = null)
        where T : Component =>
        ObjectCloner.Instantiate(this, original, parent);

    /// <summary>Schedules an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => dispatcher.QueueDestroy(obj);

    public void Destroy(Component component) => dispatcher.QueueDestroy(component);

    /// <summary>
    /// Schedules an object for the end of the frame: a copy taken from an <see cref="ObjectPool{T}"/> goes back
    /// to it, anything else is destroyed.
    /// </summary>
    public void Recycle(SceneObject obj) => dispatcher.QueueRecycle(obj);

    /// <summary>The most copies of each template a pool had out at once; pools make that many ahead at the next load.</summary>
    public PoolPeaks PoolPeaks { get; } = new();

    /// <summary>Whether pools keep recycled copies; off, every recycle destroys and every take makes a new copy.</summary>
    public bool ReuseCopies { get; set; } = true;

    /// <summary>Destroys at once; for tear-down and tests, where waiting for the frame end is not wanted.</summary>
    public void DestroyImmediate(SceneObject obj) => dispatcher.DestroyNow(obj);

    public SceneObject? FindWithTag(string tag) => SceneQueries.FindWithTag(this, tag);

    public void FindObjectsWithTag(string tag, List<SceneObject> results) =>
        SceneQueries.FindObjectsWithTag(this, tag, results);

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => SceneQueries.FindObjectOfType<T>(this, includeInactive);

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneQueries.FindObjectsOfType(this, results, includeInactive);

    /// <summary>Routes a fault from game code: rethrown in tests, logged in the game.</summary>
    public void ReportException(Exception exception, object? source)
    {
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
        }

        // A fault in a per-frame hook repeats every frame; the log says it once, and again every 1000th time.
        var where = Describe(source);
        var key = (where, exception.GetType(), exception.Message);
        var seen = reportedFaults.TryGetValue(key, out var count) ? count + 1 : 1;
        reportedFaults[key] = seen;
        if (seen == 1)
        {
            Log.Error($"Unhandled exception in {where}", exception);
        }
        else if (seen % RepeatedFaultEvery == 0)
        {
            Log.Error($"The same exception in {where} happened {seen} times: {exception.GetType().Name}: {exception.Message}");
        }
    }

    private const int RepeatedFaultEvery = 1000;

    private readonly Dictionary<(string Where, Type Type, string Message), int> reportedFaults = [];

    private static string Describe(object? source) => source switch
    {
        Component c => $"{c.GetType().Name} on '{c.SceneObject.Name}'",
        null => "engine",
        _ => source.GetType().Name,
    };
}
