/*
 * Checks three rules for who holds a singleton slot. With Newest the latest component takes over
 * and the older component is destroyed, with Eldest the first one stays and the later object goes,
 * and AutoLoadProbe lets the latest take the slot without destroying anything. Slots are static,
 * so HostedWorld must destroy the objects after a test to free them. Destruction through
 * World.Destroy or by a losing singleton shows only after a frame, which is why the tests step the
 * host before checking it.
 */
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Mirabolt = MiraboltTools.Core.DesignPatterns;

namespace Tundrels.Tests.Framework;

public sealed class SingletonTests : HostedWorld
{
    /// <summary>
    /// An empty scene, used to replace the current one in the test of surviving loads.
    /// </summary>
    public SingletonTests() => World.Scenes.Register("Next", _ => { });

    [Fact]
    public void NewestWinsAndTheOlderComponentGoes()
    {
        var older = new SceneObject("older").AddComponent<Newest>();
        var newer = new SceneObject("newer").AddComponent<Newest>();

        Assert.Same(newer, Newest.Instance);
        Assert.Equal(1, newer.Instantiated);
        Host.Step();

        Assert.True(older.IsDestroyed);
        // Only the component is removed; the object that carried it stays.
        Assert.True(older.SceneObject.IsAlive);
        // Checked again after the frame, because the older component's teardown must not clear a
        // slot it no longer holds.
        Assert.Same(newer, Newest.Instance);
    }

    [Fact]
    public void InstanceIsEmptyOnceTheOwnerIsDestroyed()
    {
        var owner = new SceneObject("owner");
        owner.AddComponent<Newest>();
        Assert.True(Newest.IsInstantiated());

        World.Destroy(owner);
        Host.Step();

        Assert.Null(Newest.Instance);
        Assert.False(Newest.IsInstantiated());
    }

    [Fact]
    public void InstantiateMakesANamedObjectOnlyWhenNoneIsLive()
    {
        Newest.Instantiate();
        var first = Newest.Instance!;
        var spare = new SceneObject("spare");
        Newest.Instantiate(spare);

        Assert.Equal("Newest", first.Name);
        Assert.Same(first, Newest.Instance);
        // With a live instance, Instantiate does nothing, even when it is given an object to use.
        Assert.Empty(spare.Components);
    }

    [Fact]
    public void UninstantiateFreesTheSlotAtOnceSoANewInstanceCanFollow()
    {
        Newest.Instantiate();
        var old = Newest.Instance!;

        Newest.Uninstantiate();
        Assert.Equal(1, old.Uninstantiated);
        // The slot is free before any frame has run, although the old object is destroyed only in
        // the next Step. That gap lets a replacement be made at once, and the old object's late
        // teardown must leave it in place.
        Assert.False(Newest.IsInstantiated());

        Newest.Instantiate();
        var replacement = Newest.Instance!;
        Host.Step();

        Assert.True(old.SceneObject.IsDestroyed);
        Assert.Same(replacement, Newest.Instance);
    }

    [Fact]
    public void FirstWinsSurvivesLoadsAndTheLaterObjectGoesWhole()
    {
        var first = new SceneObject("first").AddComponent<Eldest>();
        var later = new SceneObject("later").AddComponent<Eldest>();

        Assert.Same(first, Eldest.Instance);
        // The loser never reaches OnEnable, so code placed there does not run for a duplicate.
        Assert.Equal(0, later.Enables);
        World.Scenes.LoadAsync("Next", LoadSceneMode.Single);
        Host.RunFrames(2);

        Assert.True(later.SceneObject.IsDestroyed);
        Assert.True(first.SceneObject.IsAlive);
        // The winner was moved to the persistent scene, which is how it survives a load in Single
        // mode.
        Assert.True(first.SceneObject.Scene!.IsPersistent);
        Assert.Same(first, Eldest.Instance);
    }

    [Fact]
    public void FirstWinsSlotEmptiesWithItsOwner()
    {
        var only = new SceneObject("only").AddComponent<Eldest>();

        World.Destroy(only.SceneObject);
        Host.Step();

        Assert.Null(Eldest.Instance);
    }

    [Fact]
    public void AutoLoadedSlotTakesTheLastCreatedAndDestroysNothing()
    {
        var first = new SceneObject("first").AddComponent<AutoLoadProbe>();
        var second = new SceneObject("second").AddComponent<AutoLoadProbe>();
        Host.Step();

        Assert.Same(second, AutoLoadProbe.Instance);
        Assert.True(first.IsAlive);

        // Destroying an object that lost the slot leaves the owner alone; only the owner's end
        // empties it.
        World.Destroy(first.SceneObject);
        Host.Step();
        Assert.Same(second, AutoLoadProbe.Instance);

        World.Destroy(second.SceneObject);
        Host.Step();
        Assert.Null(AutoLoadProbe.Instance);
    }

    private sealed class Newest : Singleton<Newest>
    {
        public int Instantiated { get; private set; }

        public int Uninstantiated { get; private set; }

        protected override void OnInstantiate() => Instantiated++;

        protected override void OnUninstantiate() => Uninstantiated++;
    }

    private sealed class Eldest : Mirabolt.Singleton<Eldest>
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
