namespace Tundrels.Engine;

/// <summary>
/// Copies of one template for objects that come and go all match long (wave objects, platforms, pick-ups):
/// a copy given to <see cref="World.Recycle"/> is switched off and kept under the holder instead of
/// destroyed, and <see cref="Take"/> switches a kept one on again instead of copying the template, so the
/// stream stops allocating.
/// <para>
/// A reused copy gets back its placement, switches and layers from when it was made, its tweens are
/// killed, and its components start again (OnEnable, then Start). Awake does not run again: what a
/// component changes in fields that Start does not set, it resets in <see cref="IReusable.OnReuse"/>.
/// Whatever was parented under the copy during its life goes as it would have gone with it: a pooled
/// copy back to its own pool, anything else destroyed. Nobody may keep a recycled copy: the next
/// <see cref="Take"/> hands it out as a new one.
/// </para>
/// </summary>
public class ObjectPool
{
    public const int DefaultCapacity = 32;

    private readonly Stack<PooledCopy> idle = new();
    private readonly Transform holder;
    private readonly int capacity;
    private readonly SceneObject? template;
    private int inUse;
    private int busiest;

    /// <param name="holder">Where kept copies wait, switched off; they go when it goes.</param>
    /// <param name="capacity">At most this many are kept; more are destroyed.</param>
    public ObjectPool(SceneObject template, Transform holder, int capacity = DefaultCapacity)
        : this(holder, capacity) => this.template = template ?? throw new ArgumentNullException(nameof(template));

    private protected ObjectPool(Transform holder, int capacity)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        this.holder = holder;
        this.capacity = capacity;
    }

    /// <summary>The name the world remembers this pool's busiest moment under.</summary>
    private protected virtual string TemplateName => template!.Name;

    private protected World World => holder.SceneObject.World;

    /// <summary>A kept copy switched on under <paramref name="parent"/>, or a new one when none is kept.</summary>
    public SceneObject Take(Transform? parent) => TakeCopy(parent).Root;

    /// <summary>
    /// Makes, switched off, as many copies as this template had out at once in earlier matches (of the
    /// run, or of earlier runs the game told the world of) and a quarter more for a busier match, so
    /// play takes them instead of making them. Called while a level loads.
    /// </summary>
    public void Prewarm()
    {
        var world = World;
        if (!world.ReuseCopies || !world.PoolPeaks.TryGet(TemplateName, out var peak))
        {
            return;
        }

        var wanted = Math.Min(capacity, peak + ((peak + 3) / 4));
        while (idle.Count < wanted)
        {
            var (root, handle) = Make(holder);
            idle.Push(new PooledCopy(this, root, handle, captured: false) { InPool = true });
        }
    }

    private protected PooledCopy TakeCopy(Transform? parent)
    {
        var taken = TakeOrMake(parent);

        // The world hears only of this pool's new highs, and keeps the run's.
        if (++inUse > busiest)
        {
            busiest = inUse;
            World.PoolPeaks.Remember(TemplateName, busiest);
        }

        return taken;
    }

    private PooledCopy TakeOrMake(Transform? parent)
    {
        while (idle.TryPop(out var state))
        {
            var obj = state.Root;
            if (obj.IsDestroyed)
            {
                continue;
            }

            state.InPool = false;
            if (!state.Captured)
            {
                // Made ahead under the switched-off holder: leaving it wakes it as a new copy wakes.
                obj.Transform.SetParent(parent, worldPositionStays: false);
                state.Capture();
                return state;
            }

            state.Restore();
            obj.Transform.SetParent(parent, worldPositionStays: false);
            state.PlaceRoot();
            obj.SetActive(state.RootActive);
            return state;
        }

        var (root, handle) = Make(parent);
        return new PooledCopy(this, root, handle, captured: true);
    }

    /// <summary>A new copy of the template under <paramref name="parent"/>, and the component handed out for it.</summary>
    private protected virtual (SceneObject Root, Component? Handle) Make(Transform? parent) => (World.Instantiate(template!, parent), null);

    /// <summary>Takes a recycled copy back (at the end of the frame it was recycled in), or destroys it when it cannot be kept.</summary>
    internal void PutBack(SceneObject copy)
    {
        if (copy.IsDestroyed || copy.PooledIn is not { InPool: false } state || state.Root != copy)
        {
            return;
        }

        var world = copy.World;
        inUse--;
        state.ReleaseStrangers();
        if (!world.ReuseCopies || idle.Count >= capacity || holder.SceneObject.IsDestroyed)
        {
            world.Dispatcher.DestroyNow(copy);
            return;
        }

        copy.SetActive(false);
        world.Tweens.KillWithin(copy);
        copy.Transform.SetParent(holder, worldPositionStays: false);
        state.InPool = true;
        idle.Push(state);
    }
}

/// <summary>An <see cref="ObjectPool"/> of a template known by one of its components, which it hands out.</summary>
public sealed class ObjectPool<T>(T template, Transform holder, int capacity = ObjectPool.DefaultCapacity) : ObjectPool(holder, capacity)
    where T : Component
{
    private readonly T template = template ?? throw new ArgumentNullException(nameof(template));

    public new T Take(Transform? parent) => (T)TakeCopy(parent).Handle!;

    private protected override string TemplateName => template.SceneObject.Name;

    private protected override (SceneObject Root, Component? Handle) Make(Transform? parent)
    {
        var made = World.Instantiate(template, parent);
        return (made.SceneObject, made);
    }
}
