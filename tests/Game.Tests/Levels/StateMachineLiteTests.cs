/*
 * Checks StateMachineLite, which finds handlers on a target object by name, such as Full_Start or
 * Ends_End, and calls them on state changes and from the running loop. Create builds the machine,
 * has it destroyed at the end of the test and hands it to the target. The targets write each call
 * to the shared Log, which tests often clear after creation to drop the initial Full_Start.
 */
using SmartKiln;
using SmartKiln.DesignPatterns;

namespace Tundrels.Tests.Levels;

public sealed class StateMachineLiteTests : LevelWorld
{
    /// <summary>
    /// The names are half of the handler names on Target. Full has all five handlers, Ends only a
    /// start and an end, Nested only an update, and Silent none that qualifies.
    /// </summary>
    public enum Phase
    {
        Full,
        Ends,
        Silent,
        Nested,
    }

    [Fact]
    public void ChangesRunTheOldEndThenTheNewStartAndMissingHandlersAreSilent()
    {
        var target = new Target(Log);
        var machine = Create(target, Phase.Full);
        Assert.Equal(["Full_Start"], Log);

        machine.State = Phase.Ends;
        machine.State = Phase.Silent;
        machine.State = Phase.Full;

        // Full_End already sees Ends as the state, so State changes before the end handler runs.
        // Silent adds nothing on entry or exit: its only method of that name takes a parameter.
        Assert.Equal(["Full_Start", "Full_End in Ends", "Ends_Start (base, private)", "Ends_End in Silent", "Full_Start"], Log);
        Assert.Equal(Phase.Silent, machine.PreviousState);
    }

    [Fact]
    public void SettingTheCurrentStateDoesNothing()
    {
        var machine = Create(new Target(Log), Phase.Full);
        Host.RunFrames(3);
        var elapsed = machine.ElapsedTimeInState;
        Log.Clear();

        machine.State = Phase.Full;

        Assert.Empty(Log);
        Assert.Equal(elapsed, machine.ElapsedTimeInState);
    }

    [Fact]
    public void OnlyTheCurrentStateRunsPerFrameAndPerPhysicsStep()
    {
        World.Time.TimeScale = 0.5f;
        var machine = Create(new Target(Log), Phase.Full);
        Log.Clear();
        var fixedSteps = World.Time.FixedStepCount;

        Host.RunFrames(6);

        Assert.Equal(6, Log.Count(entry => entry == "Full_Update"));
        Assert.Equal(6, Log.Count(entry => entry == "Full_LateUpdate"));
        Assert.Equal(World.Time.FixedStepCount - fixedSteps, Log.Count(entry => entry == "Full_FixedUpdate"));
        // Elapsed time is scaled: 6 frames * 1/60 s * 0.5 = 0.05 s. The same value after the
        // change to Ends shows that it restarts at zero, and counts without an update handler.
        Assert.Equal(6 * 0.5f / 60f, machine.ElapsedTimeInState, 5);

        machine.State = Phase.Ends;
        Log.Clear();
        Host.RunFrames(6);

        Assert.Empty(Log);
        Assert.Equal(6 * 0.5f / 60f, machine.ElapsedTimeInState, 5);
    }

    [Fact]
    public void OverriddenHandlerRunsOnceAndDispatchesVirtually()
    {
        Create(new DerivedTarget(Log), Phase.Full);

        // Full_Start is declared in both Target and DerivedTarget. Calling it once per declaration
        // would log this pair twice, because each call would reach the override.
        Assert.Equal(["derived Full_Start", "Full_Start"], Log);
    }

    [Fact]
    public void ChangeMadeByAnEndHandlerStands()
    {
        var target = new Target(Log) { RedirectFromFullEnd = true };
        var machine = Create(target, Phase.Full);

        // Full_End sets Nested while this change to Ends is still under way. The inner change must
        // win, so the outer one may not put Ends back afterwards.
        machine.State = Phase.Ends;
        Log.Clear();
        Host.Step();

        Assert.Equal(Phase.Nested, machine.State);
        Assert.Equal(["Nested_Update"], Log);
    }

    [Fact]
    public void DestroyedMachineIsNotCalledAgainNotEvenLaterInTheSameFrame()
    {
        StateMachineLite<Phase>? machine = null;
        // Listens before the machine is created, so that it can destroy the machine ahead of the
        // machine's own update in the same frame. It fires again in the second frame, and the
        // clean-up calls Destroy once more, so Destroy must bear repeated calls.
        Listen<KilnLoop.OnUpdate>(() => machine?.Destroy());
        machine = Create(new Target(Log), Phase.Full);
        Log.Clear();

        Host.RunFrames(2);

        Assert.Empty(Log);
        Assert.Equal(0f, machine.ElapsedTimeInState);
    }

    [Fact]
    public void UnknownStateIsRefusedWithoutChange()
    {
        var machine = Create(new Target(Log), Phase.Full);

        // Refused before Full_End runs, as the log still holds only the first start.
        Assert.Throws<ArgumentOutOfRangeException>(() => machine.State = (Phase)42);
        Assert.Equal(Phase.Full, machine.State);
        Assert.Equal(["Full_Start"], Log);
    }

    private StateMachineLite<Phase> Create(object target, Phase initial)
    {
        // The constructor already runs the initial state's start handler, before the target's
        // Machine is set below; a start handler must not count on Machine.
        var machine = new StateMachineLite<Phase>(target, initial);
        AtEnd(machine.Destroy);
        if (target is Target withMachine)
        {
            withMachine.Machine = machine;
        }

        return machine;
    }

    private class TargetBase(List<string> log)
    {
        protected List<string> Log => log;

        /// <summary>
        /// Private in the base class: reflection on the derived type does not return such methods,
        /// so the machine has to search each base type as well.
        /// </summary>
        private void Ends_Start() => log.Add("Ends_Start (base, private)");
    }

    private class Target(List<string> log) : TargetBase(log)
    {
        public StateMachineLite<Phase>? Machine { get; set; }

        public bool RedirectFromFullEnd { get; init; }

        protected virtual void Full_Start() => Log.Add("Full_Start");

        public void Full_Update() => Log.Add("Full_Update");

        internal void Full_FixedUpdate() => Log.Add("Full_FixedUpdate");

        private void Full_LateUpdate() => Log.Add("Full_LateUpdate");

        private void Full_End()
        {
            Log.Add($"Full_End in {Machine!.State}");
            if (RedirectFromFullEnd)
            {
                // Changes state from inside a change.
                Machine.State = Phase.Nested;
            }
        }

        private void Ends_End() => Log.Add($"Ends_End in {Machine?.State}");

        private void Nested_Update() => Log.Add("Nested_Update");

        // Not a handler: handlers take nothing.
        private void Silent_Start(int unused) => Log.Add($"Silent_Start({unused})");
    }

    private sealed class DerivedTarget(List<string> log) : Target(log)
    {
        protected override void Full_Start()
        {
            Log.Add("derived Full_Start");
            base.Full_Start();
        }
    }
}
