/*
 * Exercises cloning and pooling of a Prototype through a small Label subclass. The constructor
 * builds a template under a panel and runs one frame, so each test starts with a template that has
 * already hidden itself. Tests then take clones, return them with Unclone and look at which
 * instance the next Clone hands out, since a pool can only be seen from outside by object
 * identity. The shared log records the clone and unclone hooks in order.
 */
using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using Tundrels.Engine;

namespace Tundrels.Tests.Framework;

public sealed class PrototypeTests : HostedWorld
{
    private readonly List<string> log = [];
    private readonly SceneObject panel;
    private readonly Label template;

    public PrototypeTests()
    {
        panel = new SceneObject("panel");
        var element = new SceneObject("label", panel.Transform);
        element.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        element.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        element.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        template = element.AddComponent<Label>();
        // Set before any cloning, so clones carry the same delegate and write to this one log.
        template.Note = log.Add;
        // The template hides when its first frame runs, not when the component is added.
        Host.Step();
    }

    [Fact]
    public void TemplateHidesAtStartAndClonesAreActiveCopiesBesideIt()
    {
        Assert.False(template.SceneObject.ActiveSelf);

        var clone = template.Clone();

        Assert.NotSame(template, clone);
        Assert.True(clone.SceneObject.ActiveInHierarchy);
        Assert.Same(panel.Transform, clone.Transform.Parent);
        Assert.Equal(template.Transform.LocalPosition, clone.Transform.LocalPosition);
        Assert.Equal(template.Transform.LocalRotation, clone.Transform.LocalRotation);
        Assert.Equal(template.Transform.LocalScale, clone.Transform.LocalScale);
        Assert.False(clone.IsOriginal);
        Assert.Same(template, clone.Original);
        // A single entry also shows that hiding the template at start does not call the unclone
        // hook.
        Assert.Equal(["clone"], log);
    }

    [Fact]
    public void ReturnedCloneIsHandedOutAgainLastInFirstOut()
    {
        var a = template.Clone();
        var b = template.Clone();
        // Drops the entries from the two first clones, leaving only the returns and the reuse to
        // compare.
        log.Clear();

        a.Unclone();
        b.Unclone();
        Assert.False(b.SceneObject.ActiveSelf);

        // b went back last, so it comes out first, and a follows.
        Assert.Same(b, template.Clone());
        Assert.Same(a, template.Clone());
        Assert.True(a.SceneObject.ActiveInHierarchy);
        Assert.Equal(["unclone", "unclone", "clone", "clone"], log);
    }

    /// <summary>The callback made once with the element must return the clone it belongs to, not the template it was copied from.</summary>
    [Fact]
    public void ACloneUncloneCallbackReturnsThatClone()
    {
        var a = template.Clone();
        var b = template.Clone();

        b.UncloneWhenDone();

        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveInHierarchy);
        Assert.Same(b, template.Clone());
    }

    [Fact]
    public void UncloneIgnoresTheTemplateAndASecondReturn()
    {
        var clone = template.Clone();
        log.Clear();

        // The template is not a clone, so this call must neither log nor put it in the pool.
        template.Unclone();
        clone.Unclone();
        clone.Unclone();

        Assert.Equal(["unclone"], log);
        Assert.Same(clone, template.Clone());
        // Had the second return pooled the clone twice, this call would hand out the same object
        // again while it is in use.
        Assert.NotSame(clone, template.Clone());
    }

    [Fact]
    public void CloneOfACloneDescendsFromTheTemplateAndReturnsToItsPool()
    {
        var child = template.Clone();
        var grandchild = child.Clone();

        // Original names the template even when the copy was made from another clone, so there is
        // one pool for the whole family.
        Assert.Same(template, grandchild.Original);
        grandchild.Unclone();

        Assert.Same(grandchild, template.Clone());
    }

    [Fact]
    public void DestroyingTheTemplateDestroysThePooledClonesOnly()
    {
        var pooled = template.Clone();
        var shown = template.Clone();
        // Only this one is in the pool when the template goes; the other is still in use and must
        // survive.
        pooled.Unclone();

        World.Destroy(template.SceneObject);
        Host.Step();

        Assert.True(pooled.SceneObject.IsDestroyed);
        Assert.True(shown.SceneObject.IsAlive);
    }

    [Fact]
    public void PooledCloneDestroyedElsewhereIsNotHandedOut()
    {
        var clone = template.Clone();
        clone.Unclone();

        World.Destroy(clone.SceneObject);
        // The frame lets the destruction take effect before the pool is asked again.
        Host.Step();
        var next = template.Clone();

        Assert.NotSame(clone, next);
        Assert.True(next.SceneObject.IsAlive);
    }

    [Fact]
    public void RootTemplateClonesIntoItsOwnScene()
    {
        var home = World.Scenes.Persistent;
        var root = new SceneObject("root label").AddComponent<Label>();
        // A root object has no parent to place its clone under, so the scene is what must carry
        // over. Moving the template to the persistent scene first makes that scene the one to
        // match.
        World.Scenes.MoveObjectToScene(root.SceneObject, home);

        Assert.Same(home, root.Clone().SceneObject.Scene);
    }

    private sealed class Label : Prototype<Label>
    {
        // A delegate rather than a list: copies get their own lists but share outside delegates.
        public Action<string> Note { get; set; } = _ => { };

        /// <summary>
        /// Both hooks go through Note, so a call on any copy reaches the test's log.
        /// </summary>
        protected override void OnClone() => Note("clone");

        protected override void OnUnclone() => Note("unclone");
    }
}
