/*
 * Tests what World.Instantiate copies, what it shares, and when the hooks of a copy run. Each test
 * builds a template with SceneObject.CreateTemplate, sets it up, instantiates it and compares the
 * copy with the template. Linker and Roomy carry the field values to compare, while Recorder
 * journals its hooks to show when a copy comes alive. Every test gets a fresh world, which also
 * takes in the live objects made with new SceneObject.
 */
using System.Numerics;

namespace Tundrels.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Rethrowing makes an exception inside a hook fail the test instead of only being logged.
    /// </summary>
    private readonly World world = new() { RethrowExceptions = true };

    /// <summary>
    /// Reached through a component's fields, an instance of this class is copied along with its
    /// list, unlike the plain object held in SharedAsset.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public List<int> Values = [1, 2];
        public Stats? Self;
    }

    /// <summary>
    /// Holds one field for each kind of reference a copy must sort out: into the hierarchy, out of
    /// it, in a list, to plain data, to a shared object and through a delegate.
    /// </summary>
    public sealed class Linker : Component
    {
        public Transform? Inside;
        public Linker? Sibling;
        public SceneObject? Outside;
        public List<Transform> Many = [];
        public Stats Data = new();
        public Stats? SameData;
        public object? SharedAsset;
        public Action? Callback;
        public int Calls;

        public void Hit() => Calls++;
    }

    [Fact]
    public void ReferencesInsideTheCopyPointToCopiesAndOutsideOnesStay()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("template");
        var child = SceneObject.CreateTemplate("child", template.Transform);
        var rootLinker = template.AddComponent<Linker>();
        var childLinker = child.AddComponent<Linker>();
        var asset = new object();
        rootLinker.Inside = child.Transform;
        rootLinker.Sibling = childLinker;
        rootLinker.Outside = outside;
        rootLinker.Many = [child.Transform, outside.Transform];
        rootLinker.SameData = rootLinker.Data;
        // One Stats is now reachable as Data, SameData and Data.Self. The copy must map all three
        // to a single new instance, and the self-reference would send a copier that keeps no
        // record of visited objects round forever.
        rootLinker.Data.Self = rootLinker.Data;
        rootLinker.SharedAsset = asset;
        rootLinker.Callback = childLinker.Hit;

        var copy = world.Instantiate(template);
        var copyLinker = copy.GetComponent<Linker>()!;
        var copyChild = copy.Transform.GetChild(0);

        Assert.Same(copyChild, copyLinker.Inside);
        Assert.Same(copyChild.SceneObject.GetComponent<Linker>(), copyLinker.Sibling);
        Assert.Same(outside, copyLinker.Outside);
        // The list itself is new, but its entries follow the same rule as single fields: the child
        // is swapped for its copy and the outside transform stays.
        Assert.Equal([copyChild, outside.Transform], copyLinker.Many);
        Assert.NotSame(rootLinker.Many, copyLinker.Many);
        Assert.NotSame(rootLinker.Data, copyLinker.Data);
        Assert.NotSame(rootLinker.Data.Values, copyLinker.Data.Values);
        Assert.Same(copyLinker.Data, copyLinker.SameData);
        Assert.Same(copyLinker.Data, copyLinker.Data.Self);
        Assert.Same(asset, copyLinker.SharedAsset);

        // The delegate was bound to the template child's Linker. The count must rise on the copied
        // child and stay 0 on the template, which shows that the delegate's target was remapped
        // too.
        copyLinker.Callback!();
        Assert.Equal(1, copyChild.SceneObject.GetComponent<Linker>()!.Calls);
        Assert.Equal(0, childLinker.Calls);
    }

    public sealed class Roomy : Component
    {
        public List<int> Hits = new(16);
        public Dictionary<string, int> Counts = new(8);
    }

    /// <summary>A copy's lists and maps have their template's room, so filling them in play grows nothing.</summary>
    [Fact]
    public void ACopyKeepsTheRoomOfItsTemplatesListsAndMaps()
    {
        var template = SceneObject.CreateTemplate("template");
        var roomy = template.AddComponent<Roomy>();
        roomy.Hits.Add(3);
        roomy.Counts["coin"] = 2;

        var copy = world.Instantiate(template).GetComponent<Roomy>()!;

        Assert.Equal(roomy.Hits.Capacity, copy.Hits.Capacity);
        // EnsureCapacity(0) returns a dictionary's present capacity without growing it, so it
        // serves as a plain read here.
        Assert.Equal(roomy.Counts.EnsureCapacity(0), copy.Counts.EnsureCapacity(0));
        Assert.Equal([3], copy.Hits);
        Assert.Equal(2, copy.Counts["coin"]);
    }

    [Fact]
    public void TemplatesStayLifelessAndCopiesComeAlive()
    {
        var journal = new List<string>();
        var template = SceneObject.CreateTemplate("t");
        var recorder = template.AddComponent<Recorder>();
        recorder.Journal = journal;
        // The tick gives the template a chance to run hooks, so the empty journal means something.
        world.Tick(1f / 60f);
        Assert.Empty(journal);

        // The journal list is copied with the component, so the copy writes into its own.
        var copy = world.Instantiate(recorder);
        Assert.Empty(journal);
        Assert.Equal(["r.Awake", "r.OnEnable"], copy.Journal);
        Assert.False(copy.SceneObject.IsTemplate);
        Assert.Same(world.Scenes.ActiveScene, copy.SceneObject.Scene);
    }

    [Fact]
    public void CopyUnderParentKeepsLocalValuesAndParentScene()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("t");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.Layer = 5;
        template.Tag = "Pickup";

        var copy = world.Instantiate(template, parent.Transform);

        // The parent is neither turned nor scaled, so the world position is its (10, 0, 0) plus
        // the kept local (1, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(5, copy.Layer);
        Assert.Equal("Pickup", copy.Tag);
        Assert.Same(parent.Scene, copy.Scene);
    }

    [Fact]
    public void CopyUnderInactiveParentWaitsForActivation()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var template = SceneObject.CreateTemplate("t");
        template.AddComponent<Recorder>();

        var copy = world.Instantiate(template, parent.Transform);
        // This is the copy's own journal, held before activation so that the later entries show up
        // in the same list.
        var journal = copy.GetComponent<Recorder>()!.Journal;
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void MixingTemplatesAndLiveObjectsInOneHierarchyIsRefused()
    {
        var live = new SceneObject("live");
        var template = SceneObject.CreateTemplate("t");
        // Both directions are tried, since the refusal must not depend on which side is the child.
        Assert.Throws<InvalidOperationException>(() => template.Transform.SetParent(live.Transform));
        Assert.Throws<InvalidOperationException>(() => live.Transform.SetParent(template.Transform));
    }
}
