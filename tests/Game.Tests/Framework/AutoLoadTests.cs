/*
 * Checks what AutoLoad.Run sets up and when its loop signals fire. The first test follows the
 * auto-loaded objects through two scene loads, and the second records one frame in a shared log to
 * pin the order of signals, components and routines. AutoLoad.Run has to come first in both,
 * because it creates the SmartTime and KilnLoop objects they rely on.
 */
using SmartKiln;
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.Engine.Scheduling;

namespace Tundrels.Tests.Framework;

public sealed class AutoLoadTests : HostedWorld
{
    private readonly List<string> log = [];

    [Fact]
    public void EveryAutoLoadedTypeGetsAPersistentObjectBeforeTheFirstScene()
    {
        bool? relayReadyInBuilder = null;
        // The builder samples KilnLoop while the scene is being built. If no instance existed yet
        // the value would stay null, which Assert.True rejects just like false.
        World.Scenes.Register("First", _ => relayReadyInBuilder = KilnLoop.Instance?.SceneObject.Scene?.IsPersistent);
        World.Scenes.Register("Second", _ => { });

        AutoLoad.Run(World);
        World.Scenes.Load("First");
        World.Scenes.LoadAsync("Second", LoadSceneMode.Single);
        Host.RunFrames(2);

        var names = World.Scenes.Persistent.RootObjects.Select(root => root.Name).ToList();
        Assert.Equal(typeof(SmartTime).FullName, names[0]);
        Assert.Contains(typeof(KilnLoop).FullName, names);
        Assert.Contains(typeof(AutoLoadProbe).FullName, names);
        // Equal counts mean one persistent root per auto-loaded type, with nothing left over from
        // the two scenes.
        Assert.Equal(names.Count, AutoLoad.Types.Count);
        Assert.True(relayReadyInBuilder);
        Assert.Same(World.Scenes.Persistent, AutoLoadProbe.Instance!.SceneObject.Scene);
        Assert.Equal(2, SmartTime.Frame);
    }

    [Fact]
    public void LoopSignalsFollowTheFrameOrder()
    {
        AutoLoad.Run(World);
        new SceneObject("scene object").AddComponent<Updater>().Log = log;
        World.Routines.Start(Routine());
        Host.Step();
        // The warm-up frame has already logged a component update and possibly a routine pass, so
        // the log is emptied before the measured frame.
        log.Clear();

        // The delegates are kept in variables because RemoveListener needs the same ones again.
        // Signals is process-wide, so a listener left behind would outlive this world and keep
        // writing to its log.
        Action update = () => log.Add($"update at frame {SmartTime.Frame}");
        Action fixedStep = () => log.Add("fixed");
        Action late = () => log.Add("late");
        Signals.Get<KilnLoop.OnUpdate>().AddListener(update);
        Signals.Get<KilnLoop.OnFixedUpdate>().AddListener(fixedStep);
        Signals.Get<KilnLoop.OnLateUpdate>().AddListener(late);
        try
        {
            // A frame of 0.04 s holds two fixed steps of 0.02 s, hence "fixed" twice. The 1/60 s
            // carried over from the warm-up frame is too little for a third.
            Host.FrameDeltaTime = 1f / 25f;
            Host.Step();
        }
        finally
        {
            Signals.Get<KilnLoop.OnUpdate>().RemoveListener(update);
            Signals.Get<KilnLoop.OnFixedUpdate>().RemoveListener(fixedStep);
            Signals.Get<KilnLoop.OnLateUpdate>().RemoveListener(late);
        }

        Assert.Equal(["fixed", "fixed", "update at frame 2", "component update", "routine", "late"], log);
    }

    private IEnumerator<object?> Routine()
    {
        while (true)
        {
            yield return null;
            log.Add("routine");
        }
    }

    private sealed class Updater : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void Update() => Log.Add("component update");
    }
}
