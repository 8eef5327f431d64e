/*
 * Tests recycling copies through ObjectPool and ObjectPools. A copy is taken from a pool, handed
 * back with World.Recycle, and put away or destroyed only when the next tick runs, so the tests
 * tick between recycling and taking again. Counter records its hooks in a journal and counts hits,
 * which shows whether a reused copy starts its new life like a fresh one. The later tests cover
 * copies whose owner is destroyed and copies made ahead for a following level.
 */
using System.Numerics;
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Tests.Core;

public class ObjectPoolTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new() { RethrowExceptions = true };

    /// <summary>
    /// OnReuse is where a component clears its own play state, here Hits, and it runs before
    /// OnEnable of the new life.
    /// </summary>
    private sealed class Counter : Recorder, IReusable
    {
        public int Hits;

        public void OnReuse()
        {
            Journal.Add($"{Label}.OnReuse");
            Hits = 0;
        }
    }

    [Fact]
    public void ARecycledCopyComesBackAsItWasMadeAndStartsAgain()
    {
        var (pool, template) = Pool();
        var parent = new SceneObject("parent").Transform;
        var copy = pool.Take(parent);
        world.Tick(Frame);
        var child = copy.Transform.GetChild(0).SceneObject;

        // A life that moves, flips and switches things, and counts.
        copy.Hits = 5;
        copy.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        copy.SceneObject.Layer = 7;
        child.Transform.LocalScale = Vector3.Zero;
        child.SetActive(false);
        copy.Enabled = false;
        // The copy was disabled just before, so its OnDisable entry is cleared here and recycling
        // adds no other. The journal then holds only the second life.
        copy.Journal.Clear();

        world.Recycle(copy.SceneObject);
        // Recycling waits for the tick, so the copy is still active right after the call.
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        world.Tick(Frame);
        Assert.False(copy.SceneObject.ActiveInHierarchy);

        var other = new SceneObject("other").Transform;
        var again = pool.Take(other);
        Assert.Same(copy, again);
        Assert.Same(other, again.Transform.Parent);
        Assert.Equal(template.Transform.LocalPosition, again.Transform.LocalPosition);
        Assert.Equal(0, again.SceneObject.Layer);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.True(child.ActiveInHierarchy);
        Assert.True(again.Enabled);
        Assert.Equal(0, again.Hits);

        world.Tick(Frame);
        // The filter drops FixedUpdate, Update and LateUpdate entries. There is no Awake, because
        // that runs once per object, but Start runs again in each life.
        Assert.Equal(["c.OnReuse", "c.OnEnable", "c.Start"], again.Journal.Where(line => !line.Contains("Update")));
    }

    [Fact]
    public void WhatWasParentedUnderACopyGoesAsItWouldHaveGoneWithIt()
    {
        var (pool, _) = Pool();
        // A second pool makes the rider a pooled copy that belongs elsewhere than the one it rides
        // on.
        var (riders, _) = Pool();
        var copy = pool.Take(null);
        var rider = riders.Take(copy.Transform);
        var stranger = new SceneObject("stranger", copy.Transform);
        world.Tick(Frame);

        world.Recycle(copy.SceneObject);
        world.Tick(Frame);

        // No pool made the stranger, so it is destroyed, while the rider goes back to its own pool
        // and can be taken from there.
        Assert.True(stranger.IsDestroyed);
        Assert.False(rider.IsDestroyed);
        Assert.Same(rider, riders.Take(null));
        Assert.Same(copy, pool.Take(null));
        // Only the child that came from the template is left, so nothing from the earlier life
        // hangs on the reused copy.
        Assert.Equal(1, copy.Transform.ChildCount);
    }

    [Fact]
    public void TweensOnARecycledCopyAreKilled()
    {
        var (pool, _) = Pool();
        var copy = pool.Take(null);
        // The tween lasts a second and only one frame passes before recycling, so it cannot have
        // ended by itself.
        var tween = copy.Transform.TweenLocalPosition(new Vector3(5f, 0f, 0f), 1f);
        world.Tick(Frame);

        world.Recycle(copy.SceneObject);
        world.Tick(Frame);

        Assert.False(tween.IsActive);
    }

    public static TheoryData<string> DestroyingCases => ["over capacity", "reuse off", "destroyed the same frame"];

    [Theory]
    [MemberData(nameof(DestroyingCases))]
    public void ARecycleDestroysWhenTheCopyCannotBeKept(string situation)
    {
        // A capacity of 0 leaves no room to keep even one copy, while the other cases have room
        // and must destroy for another reason.
        var (pool, _) = Pool(capacity: situation == "over capacity" ? 0 : 4);
        world.ReuseCopies = situation != "reuse off";
        var copy = pool.Take(null);
        world.Tick(Frame);

        world.Recycle(copy.SceneObject);
        if (situation == "destroyed the same frame")
        {
            // Destroy comes after Recycle in the same frame and must win, or the pool would keep a
            // destroyed object.
            world.Destroy(copy.SceneObject);
        }

        world.Tick(Frame);

        Assert.True(copy.IsDestroyed);
        Assert.Contains("c.OnDestroy", copy.Journal);
        Assert.NotSame(copy, pool.Take(null));
    }

    [Fact]
    public void RecyclingWhatNoPoolMadeDestroysIt()
    {
        var plain = new SceneObject("plain");
        world.Recycle(plain);
        world.Tick(Frame);
        Assert.True(plain.IsDestroyed);
    }

    [Fact]
    public void CopiesKeptUnderADestroyedOwnerAreNotHandedOut()
    {
        var owner = new SceneObject("owner");
        var pools = new ObjectPools(owner.Transform);
        var template = Template();
        var copy = pools.Take(template, null);
        world.Recycle(copy.SceneObject);
        world.Tick(Frame);

        // The recycled copy is kept under the owner and dies with it at once. The pools object
        // itself lives on and must notice that before handing anything out.
        world.DestroyImmediate(owner);

        Assert.True(copy.IsDestroyed);
        Assert.NotSame(copy, pools.Take(template, null));
    }

    [Fact]
    public void ALaterLevelMakesAheadWhatAnEarlierOneHadOutAndTheyWakeWhenTaken()
    {
        var first = new ObjectPools(new SceneObject("first level").Transform);
        var firstTemplate = Template();
        var out1 = new[] { first.Take(firstTemplate, null), first.Take(firstTemplate, null), first.Take(firstTemplate, null) };
        world.Tick(Frame);

        // The next level builds its own template of the same name.
        var next = new ObjectPools(new SceneObject("next level").Transform);
        var nextTemplate = Template();
        next.Prewarm(nextTemplate);
        var all = new List<Counter>();
        // Copies made ahead are inactive, so the search has to include inactive objects. Removing
        // the three from the first level leaves those made by Prewarm.
        world.FindObjectsOfType(all, includeInactive: true);
        var made = all.Except(out1).ToList();

        // The three of the busiest moment, and a quarter more (rounded up) for a busier match.
        Assert.Equal(4, made.Count);
        // An empty journal shows that not even Awake has run on the copies made ahead.
        Assert.All(made, copy => Assert.Empty(copy.Journal));

        var taken = next.Take(nextTemplate, null);
        Assert.Contains(taken, made);
        world.Tick(Frame);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start"], taken.Journal.Where(line => !line.Contains("Update")));

        // Its first trip back is a reuse like any other.
        taken.Transform.LocalPosition = Vector3.Zero;
        world.Recycle(taken.SceneObject);
        world.Tick(Frame);
        Assert.Same(taken, next.Take(nextTemplate, null));
        Assert.Equal(new Vector3(1f, 2f, 3f), taken.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds a pool for a fresh template. The holder is inactive, so copies kept under it stay
    /// inactive until they are taken.
    /// </summary>
    private (ObjectPool<Counter> Pool, Counter Template) Pool(int capacity = 4)
    {
        var template = Template();
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        return (new ObjectPool<Counter>(template, holder.Transform, capacity), template);
    }

    /// <summary>
    /// The local position is away from zero so that a restored transform can be told from a default
    /// one. The child lets tests check that nested objects are restored too.
    /// </summary>
    private Counter Template()
    {
        var template = SceneObject.CreateTemplate("template");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        SceneObject.CreateTemplate("child", template.Transform);
        var counter = template.AddComponent<Counter>();
        counter.Label = "c";
        return counter;
    }
}
