/*
 * Tests the order and timing of component hooks as a world ticks. Recorder components append
 * "label.hook" entries to one shared journal, so the order of entries across several objects can
 * be compared directly. Tests clear the journal between phases to look at a single frame or
 * action. Recorder's OnUpdate callback lets a test spawn, disable or throw in the middle of the
 * update pass.
 */
using Tundrels.Engine.Diagnostics;
namespace Tundrels.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly World world = new() { RethrowExceptions = true };
    private readonly List<string> journal = [];

    [Fact]
    public void HooksRunInDocumentedOrderAcrossFrames()
    {
        var recorder = Add("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        // This step length yields exactly one FixedUpdate in the frame, which the exact list below
        // relies on.
        world.Tick(1f / 50f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        // Destroy only marks the object. It still gets all its updates in the next tick, and
        // OnDisable and OnDestroy run at the end of that tick.
        world.Destroy(recorder.SceneObject);
        Assert.Empty(journal);
        Assert.False(recorder.SceneObject.IsDestroyed);

        world.Tick(1f / 50f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
        Assert.True(recorder.SceneObject.IsDestroyed);

        journal.Clear();
        world.Tick(1f / 50f);
        Assert.Empty(journal);
    }

    [Fact]
    public void ComponentCreatedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var spawner = Add("parent");
        Recorder? child = null;
        // The ??= makes the child on the first update only, so later frames don't spawn more.
        spawner.OnUpdate = _ => child ??= Add("child");
        world.Tick(1f / 60f);
        // Clearing here drops the frame that created the child, so its Start must appear in the
        // second frame to be found below.
        journal.Clear();

        world.Tick(1f / 60f);
        Assert.NotNull(child);
        Assert.True(journal.IndexOf("child.Start") < journal.IndexOf("child.Update"));
        Assert.Equal(1, journal.Count(entry => entry == "child.Update"));
    }

    [Fact]
    public void ActivationPropagatesToChildrenWithoutRepeatingAwake()
    {
        var parent = Add("p");
        var child = Add("c");
        child.Transform.SetParent(parent.Transform);
        journal.Clear();

        parent.SceneObject.SetActive(false);
        // The parent's hook comes before the child's, both when switching off and when switching
        // on again.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], journal);
        Assert.False(child.SceneObject.ActiveInHierarchy);

        journal.Clear();
        parent.SceneObject.SetActive(true);
        Assert.Equal(["p.OnEnable", "c.OnEnable"], journal);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivatedAndDisabledComponentSkipsEnable()
    {
        var obj = new SceneObject("sleeper");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Enabled = false;
        Assert.Empty(journal);

        obj.SetActive(true);
        // Awake depends only on the object being active, so it runs even though the component is
        // disabled. OnEnable and Start wait for Enabled.
        Assert.Equal(["r.Awake"], journal);

        world.Tick(1f / 60f);
        Assert.DoesNotContain("r.Start", journal);

        recorder.Enabled = true;
        world.Tick(1f / 60f);
        // Only the first three entries matter, as the tick goes on to write update hooks after
        // them.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start"], journal.Take(3));
    }

    [Fact]
    public void DisablingAnotherComponentMidPassSkipsItWithoutBreakingThePass()
    {
        var first = Add("first");
        var second = Add("second");
        var third = Add("third");
        // The first component updates before the second, so the second is switched off while the
        // pass is still to reach it.
        first.OnUpdate = _ => second.Enabled = false;
        world.Tick(1f / 60f);

        var updates = journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        Assert.Equal(["first.Update", "third.Update"], updates);
    }

    [Fact]
    public void DestroyingAComponentOnlyRemovesThatComponent()
    {
        var recorder = Add("gone");
        var keeper = recorder.SceneObject.AddComponent<Recorder>();
        world.Destroy(recorder);
        world.Tick(1f / 60f);

        Assert.True(recorder.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // With the destroyed recorder gone from the object, the lookup by type finds the one that
        // was kept.
        Assert.Same(keeper, recorder.SceneObject.GetComponent<Recorder>());
    }

    [Fact]
    public void FaultyHookIsLoggedAndTheFrameGoesOnWhenNotRethrowing()
    {
        // The field's world rethrows by default, which would end the tick at the first fault.
        world.RethrowExceptions = false;
        var faulty = Add("faulty");
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = Add("healthy");

        world.Tick(1f / 60f);
        Assert.Contains("healthy.Update", journal);
        Assert.Contains("healthy.LateUpdate", journal);
    }

    [Fact]
    public void AFaultRepeatedEveryFrameIsLoggedOnceAndThenEveryThousandthTime()
    {
        world.RethrowExceptions = false;
        var faulty = Add("faulty");
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        using var log = Log.Capture();

        // In 2500 faults the log speaks at the 1st, the 1000th and the 2000th, which gives the
        // three lines expected below. The next would come at 3000.
        for (var frame = 0; frame < 2500; frame++)
        {
            world.Tick(1f / 60f);
        }

        var lines = log.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("Unhandled exception in Recorder on 'faulty'", lines[0], StringComparison.Ordinal);
        Assert.Contains("happened 2000 times", lines[2], StringComparison.Ordinal);
    }

    // Built inactive so the journal is in place before Awake runs.
    private Recorder Add(string label)
    {
        var obj = new SceneObject(label);
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        obj.SetActive(true);
        return recorder;
    }
}
