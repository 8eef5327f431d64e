using SmartKiln.DesignPatterns;
using Tundrels.Engine;

namespace SmartKiln;

/// <summary>
/// The game clock: frame and physics-step counters, the engine's deltas summed up, and named clocks
/// with their own time scales. Counters read 0 once the clock exists and count from there.
/// </summary>
public sealed class SmartTime : SingletonAutoLoad<SmartTime>
{
    private static readonly WorldLocal<State> PerWorld = new(static () => new State());

    private static State Counters => PerWorld.Value;

    public static int Frame => Counters.frame;

    public static int FrameFixed => Counters.frameFixed;

    /// <summary>The engine's scaled frame time of this frame.</summary>
    public static float Delta => Counters.delta;

    public static float Current => (float)Counters.current;

    public static float DeltaFixed => Counters.deltaFixed;

    public static float CurrentFixed => (float)Counters.currentFixed;

    // Only the registered clock counts: a second one must not advance the counters twice a frame.
    private bool IsClock => ReferenceEquals(Instance, this);

    /// <summary>True on the frames where (<paramref name="each"/> + <see cref="Frame"/> − <paramref name="on"/>) is a multiple of <paramref name="each"/>.</summary>
    public static bool FrameSkip(int on, int each) => IsBeat(Frame, on, each);

    /// <summary>As <see cref="FrameSkip"/>, on physics steps.</summary>
    public static bool FrameSkipFixed(int on, int each) => IsBeat(FrameFixed, on, each);

    /// <summary>The clock of that name, made at time scale 1 on first use.</summary>
    public static Clock GetClock(string name)
    {
        var state = Counters;
        if (!state.clocksByName.TryGetValue(name, out var clock))
        {
            clock = new Clock(name);
            state.clocksByName.Add(name, clock);
            state.clocks.Add(clock);
        }

        return clock;
    }

    protected override void Awake()
    {
        base.Awake();

        // A new clock starts its own count; in a run there is exactly one, made before the first scene.
        var state = PerWorld.Get(World);
        state.frame = 0;
        state.frameFixed = 0;
        state.delta = 0f;
        state.deltaFixed = 0f;
        state.current = 0;
        state.currentFixed = 0;
    }

    protected override void Update()
    {
        if (!IsClock)
        {
            return;
        }

        var state = PerWorld.Get(World);
        state.frame++;
        state.delta = World.Time.DeltaTime;
        state.current += state.delta;
        for (var i = 0; i < state.clocks.Count; i++)
        {
            state.clocks[i].Advance(state.delta);
        }
    }

    protected override void FixedUpdate()
    {
        if (!IsClock)
        {
            return;
        }

        var state = PerWorld.Get(World);
        state.frameFixed++;
        state.deltaFixed = World.Time.FixedDeltaTime;
        state.currentFixed += state.deltaFixed;
        for (var i = 0; i < state.clocks.Count; i++)
        {
            state.clocks[i].AdvanceFixed(state.deltaFixed);
        }
    }

    private static bool IsBeat(int frame, int on, int each)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(each);
        return (each + frame - on) % each == 0;
    }

    private sealed class State
    {
        public readonly Dictionary<string, Clock> clocksByName = new(StringComparer.Ordinal);

        // Walked by index each frame: a clock made by a listener mid-walk must not break the loop.
        public readonly List<Clock> clocks = [];

        public int frame = -1;
        public int frameFixed = -1;
        public float delta;
        public float deltaFixed;
        public double current;
        public double currentFixed;
    }
}
