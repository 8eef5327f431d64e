using SmartKiln.DesignPatterns;

namespace SmartKiln;

/// <summary>
/// The game clock: frame and physics-step counters, the engine's deltas summed up, and named clocks
/// with their own time scales. Counters read 0 once the clock exists and count from there.
/// </summary>
public sealed class SmartTime : SingletonAutoLoad<SmartTime>
{
    private static readonly Dictionary<string, Clock> ClocksByName = new(StringComparer.Ordinal);

    // Walked by index each frame: a clock made by a listener mid-walk must not break the loop.
    private static readonly List<Clock> Clocks = [];

    private static double current;
    private static double currentFixed;

    public static int Frame { get; private set; } = -1;

    public static int FrameFixed { get; private set; } = -1;

    /// <summary>The engine's scaled frame time of this frame.</summary>
    public static float Delta { get; private set; }

    public static float Current => (float)current;

    public static float DeltaFixed { get; private set; }

    public static float CurrentFixed => (float)currentFixed;

    // Only the registered clock counts: a second one must not advance the statics twice a frame.
    private bool IsClock => ReferenceEquals(Instance, this);

    /// <summary>True on the frames where (<paramref name="each"/> + <see cref="Frame"/> − <paramref name="on"/>) is a multiple of <paramref name="each"/>.</summary>
    public static bool FrameSkip(int on, int each) => IsBeat(Frame, on, each);

    /// <summary>As <see cref="FrameSkip"/>, on physics steps.</summary>
    public static bool FrameSkipFixed(int on, int each) => IsBeat(FrameFixed, on, each);

    /// <summary>The clock of that name, made at time scale 1 on first use.</summary>
    public static Clock GetClock(string name)
    {
        if (!ClocksByName.TryGetValue(name, out var clock))
        {
            clock = new Clock(name);
            ClocksByName.Add(name, clock);
            Clocks.Add(clock);
        }

        return clock;
    }

    protected override void Awake()
    {
        base.Awake();

        // A new clock starts its own count; in a run there is exactly one, made before the first scene.
        Frame = 0;
        FrameFixed = 0;
        Delta = 0f;
        DeltaFixed = 0f;
        current = 0;
        currentFixed = 0;
    }

    protected override void Update()
    {
        if (!IsClock)
        {
            return;
        }

        Frame++;
        Delta = World.Time.DeltaTime;
        current += Delta;
        for (var i = 0; i < Clocks.Count; i++)
        {
            Clocks[i].Advance(Delta);
        }
    }

    protected override void FixedUpdate()
    {
        if (!IsClock)
        {
            return;
        }

        FrameFixed++;
        DeltaFixed = World.Time.FixedDeltaTime;
        currentFixed += DeltaFixed;
        for (var i = 0; i < Clocks.Count; i++)
        {
            Clocks[i].AdvanceFixed(DeltaFixed);
        }
    }

    private static bool IsBeat(int frame, int on, int each)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(each);
        return (each + frame - on) % each == 0;
    }
}
