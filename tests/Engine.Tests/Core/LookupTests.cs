/*
 * Checks the component searches down to children and up to parents, above all how they treat
 * inactive branches and destroyed components. An object counts as inactive when it or an ancestor
 * is switched off.
 */
namespace Tundrels.Engine.Tests.Core;

public class LookupTests
{
    private sealed class Marker : Component
    {
    }

    private readonly World world = new() { RethrowExceptions = true };

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "hidden")]
    public void ChildrenSearchSkipsInactiveBranchesUnlessAsked(bool includeInactive, string expected)
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.SetActive(false);
        // `deep` is active itself but sits under an inactive parent, so it must be skipped along
        // with `hidden`.
        new SceneObject("deep", hidden.Transform).AddComponent<Marker>();
        hidden.AddComponent<Marker>();

        var found = root.GetComponentInChildren<Marker>(includeInactive);
        // The marker on `hidden` was added after the one on `deep` and is still found first: the
        // search follows the hierarchy, not the order of creation.
        Assert.Equal(expected, found?.Name ?? string.Empty);

        var all = new List<Marker>();
        root.GetComponentsInChildren(all, includeInactive);
        Assert.Equal(includeInactive ? 2 : 0, all.Count);
    }

    [Fact]
    public void ParentSearchStartsAtSelfAndClimbs()
    {
        var root = new SceneObject("root");
        root.AddComponent<Marker>();
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);

        Assert.Equal("root", leaf.GetComponentInParent<Marker>()!.Name);
        middle.AddComponent<Marker>();
        Assert.Equal("middle", leaf.GetComponentInParent<Marker>()!.Name);

        // Switching off the root makes the whole line inactive, so even the marker on `middle` is
        // no longer found by default.
        root.SetActive(false);
        Assert.Null(leaf.GetComponentInParent<Marker>());
        Assert.Equal("middle", leaf.GetComponentInParent<Marker>(includeInactive: true)!.Name);
    }

    [Fact]
    public void DestroyedComponentsAreNotFoundOnceTheFrameEnds()
    {
        var obj = new SceneObject("obj");
        var marker = obj.AddComponent<Marker>();
        world.Destroy(marker);
        // Destruction waits for the end of the frame, so until the tick the marker can still be
        // looked up.
        Assert.Same(marker, obj.GetComponent<Marker>());
        world.Tick(1f / 60f);
        Assert.Null(obj.GetComponent<Marker>());
    }
}
