/*
 * Checks how a signal hub hands out signals and how a dispatch treats its listener list, including
 * changes made while it runs. Tests work on a hub of their own and append to a shared log, whose
 * final order is what they assert. The first test also goes through the static Signals, whose
 * answer changes when a new World is created. The nested signal classes at the end only serve as
 * distinct types carrying zero to three arguments.
 */
using SmartKiln;

namespace Tundrels.Tests.Framework;

public sealed class SignalTests : HostedWorld
{
    private readonly SignalHub hub = new();
    private readonly List<string> log = [];

    [Fact]
    public void EachSignalTypeHasOneInstance()
    {
        Assert.Same(hub.Get<Ping>(), hub.Get<Ping>());
        Assert.NotSame(hub.Get<Ping>(), (object)hub.Get<Scored>());
        var ping = Signals.Get<Ping>();
        Assert.Same(ping, Signals.Get<Ping>());

        // Another game in the process has a hub of its own.
        _ = new Tundrels.Engine.World(seed: 2);
        // Constructing the World is enough to switch the hub that Signals reads, so the ping
        // fetched earlier belongs to the former one.
        Assert.NotSame(ping, Signals.Get<Ping>());
    }

    [Fact]
    public void ListenersRunInSubscriptionOrder()
    {
        var ping = hub.Get<Ping>();
        ping.AddListener(() => log.Add("first"));
        ping.AddListener(() => log.Add("second"));
        ping.AddListener(() => log.Add("third"));

        ping.Dispatch();

        Assert.Equal(["first", "second", "third"], log);
    }

    [Fact]
    public void DispatchWithoutListenersDoesNothing()
    {
        hub.Get<Ping>().Dispatch();
        hub.Get<Moved>().Dispatch(1, 2f, "three");
    }

    [Fact]
    public void RemoveTakesOutOnlyTheLastEqualEntry()
    {
        var ping = hub.Get<Ping>();
        void A() => log.Add("a");
        ping.AddListener(A);
        ping.AddListener(() => log.Add("b"));
        ping.AddListener(A);

        // The list is a, b, a. Removing the first match would leave b, a and removing both would
        // leave b, so the expected a, b pins removal to the last match.
        ping.RemoveListener(A);
        ping.Dispatch();

        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void ListenerAddedDuringDispatchWaitsForTheNextOne()
    {
        var ping = hub.Get<Ping>();
        ping.AddListener(() =>
        {
            log.Add("outer");
            ping.AddListener(() => log.Add("inner"));
        });

        ping.Dispatch();
        Assert.Equal(["outer"], log);
    }

    /// <summary>A listener that leaves and dispatches again mid-dispatch: the outer dispatch still calls everyone it began with.</summary>
    [Fact]
    public void ADispatchInsideADispatchLeavesTheOuterOneItsListeners()
    {
        var ping = hub.Get<Ping>();
        var nested = false;
        void Leaver()
        {
            log.Add("leaver");
            ping.RemoveListener(Leaver);
            // The flag keeps the nested dispatch to one, even if the removal above did not take
            // effect.
            if (!nested)
            {
                nested = true;
                ping.Dispatch();
            }
        }

        ping.AddListener(Leaver);
        ping.AddListener(() => log.Add("stayer"));

        ping.Dispatch();
        ping.Dispatch();

        // In the first dispatch the nested one reaches only the stayer, then the outer one goes on
        // to the stayer too. The second dispatch adds the third "stayer", and the leaver is gone.
        Assert.Equal(["leaver", "stayer", "stayer", "stayer"], log);
    }

    [Fact]
    public void TypedSignalsPassTheirArguments()
    {
        hub.Get<Scored>().AddListener(points => log.Add($"scored {points}"));
        hub.Get<Hit>().AddListener((who, damage) => log.Add($"{who} hit for {damage}"));
        hub.Get<Moved>().AddListener((x, y, by) => log.Add($"{by} moved to {x},{y}"));

        hub.Get<Scored>().Dispatch(3);
        hub.Get<Hit>().Dispatch("crab", 2f);
        hub.Get<Moved>().Dispatch(4, 5f, "seal");

        Assert.Equal(["scored 3", "crab hit for 2", "seal moved to 4,5"], log);
    }

    private sealed class Ping : ASignal
    {
    }

    private sealed class Scored : ASignal<int>
    {
    }

    private sealed class Hit : ASignal<string, float>
    {
    }

    private sealed class Moved : ASignal<int, float, string>
    {
    }
}
