/*
 * Checks which element a point or a finger lands on. Some tests call Raycast with a screen point,
 * which answers without a frame being run; others run frames with fingers down and ask the event
 * system by finger id. Middle is the centre of the default 1080 by 1920 canvas, where a unit is a
 * pixel. Elements are mostly stacked there, and the name of the one found tells which rule won.
 */
using System.Numerics;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    private readonly UiFixture fixture = new();

    /// <summary>
    /// The bar reaches 200 along and 30 across from its centre. At 45 degrees (100, 100) lies 141
    /// along it and hits, while (100, -100) lies 141 across it and misses. At scale 0.5 the reach
    /// is 100, so 90 hits and 150 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 150f, 0f, true)]
    [InlineData(0f, 1f, 0f, 150f, false)]
    [InlineData(90f, 1f, 150f, 0f, false)]
    [InlineData(90f, 1f, 0f, 150f, true)]
    [InlineData(45f, 1f, 100f, 100f, true)]
    [InlineData(45f, 1f, 100f, -100f, false)]
    [InlineData(0f, 0.5f, 150f, 0f, false)]
    [InlineData(0f, 0.5f, 90f, 0f, true)]
    public void HitsFollowTheTurnedAndScaledRect(float rotation, float scale, float dx, float dy, bool hit)
    {
        var root = fixture.AddCanvas().RectTransform;
        var bar = UiFixture.AddImage(root, "Bar", Middle, new Vector2(400f, 60f));
        bar.RectTransform.Rotation = rotation;
        bar.RectTransform.Scale = new Vector2(scale);

        Assert.Equal(hit, fixture.Events.Raycast(Middle + new Vector2(dx, dy)) == bar.RectTransform);
    }

    [Fact]
    public void ATurnedParentTurnsItsChildrensHitAreas()
    {
        var root = fixture.AddCanvas().RectTransform;
        var panel = UiFixture.AddImage(root, "Panel", Middle, new Vector2(600f, 200f));
        panel.RaycastTarget = false;
        panel.RectTransform.Rotation = 90f;
        var end = panel.RectTransform.AddChild<Image>("End");
        // Anchored to the middle of the panel's right edge, 300 from the centre. The quarter turn
        // takes that edge to the top, so End covers 250 to 350 above Middle and nothing is left
        // 290 to the right.
        end.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        end.RectTransform.SizeDelta = new Vector2(100f, 100f);

        Assert.Equal(end.RectTransform, fixture.Events.Raycast(Middle + new Vector2(0f, 290f)));
        Assert.Null(fixture.Events.Raycast(Middle + new Vector2(290f, 0f)));
    }

    [Theory]
    [InlineData("nothing", "Front")]
    [InlineData("front inactive", "Back")]
    [InlineData("front's parent inactive", "Back")]
    [InlineData("front graphic disabled", "Back")]
    [InlineData("front not a raycast target", "Back")]
    [InlineData("outer group lets the pointer through", "Back")]
    [InlineData("inner group lets the pointer through", "Back")]
    [InlineData("inner group lets through, sibling still blocks", "Blocker")]
    [InlineData("outer group not interactable", "Front")]
    [InlineData("everything lets the pointer through", null)]
    public void TheTopmostElementThatCatchesThePointerGetsIt(string setup, string? expected)
    {
        var root = fixture.AddCanvas().RectTransform;
        UiFixture.AddBackground(root, "Back");
        // Outer and Inner carry no graphic, so they group elements without being hit themselves.
        // From back to front the stack is Back, Blocker, Front.
        var outer = root.CreateChild("Outer");
        outer.FillParent();
        var blocker = UiFixture.AddImage(outer, "Blocker", Middle, new Vector2(300f, 300f));
        var inner = outer.CreateChild("Inner");
        inner.FillParent();
        var front = UiFixture.AddImage(inner, "Front", Middle, new Vector2(200f, 200f));
        // Blocker lies between Back and Front, so if it caught the pointer in the other setups it
        // would answer where Back is expected.
        blocker.RaycastTarget = setup == "inner group lets through, sibling still blocks";
        switch (setup)
        {
            case "front inactive":
                front.SceneObject.SetActive(false);
                break;
            case "front's parent inactive":
                inner.SceneObject.SetActive(false);
                break;
            case "front graphic disabled":
                front.Enabled = false;
                break;
            case "front not a raycast target":
                front.RaycastTarget = false;
                break;
            case "outer group lets the pointer through":
                outer.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            case "inner group lets the pointer through" or "inner group lets through, sibling still blocks":
                // The setting reaches down to Front but not across to Blocker, which is a sibling
                // of Inner.
                inner.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            case "outer group not interactable":
                // Interactable does not decide who is hit: Front still gets the pointer and keeps
                // it from Back.
                outer.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "everything lets the pointer through":
                root.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
        }

        fixture.Touch(Middle);

        Assert.Equal(expected, fixture.Events.GetElementUnder(0)?.Name);
        Assert.Equal(expected is not null, fixture.Events.IsPointerOverElement(0));
    }

    [Theory]
    [InlineData(0, 0, "Second")]
    [InlineData(5, 0, "First")]
    [InlineData(0, 5, "Second")]
    [InlineData(-1, 0, "Second")]
    public void HigherCanvasesWinAndTiesGoToTheLaterOne(int firstOrder, int secondOrder, string expected)
    {
        var first = fixture.AddCanvas("First", firstOrder);
        UiFixture.AddBackground(first.RectTransform, "First");
        var second = fixture.AddCanvas("Second", secondOrder);
        UiFixture.AddBackground(second.RectTransform, "Second");

        Assert.Equal(expected, fixture.Events.Raycast(Middle)?.Name);

        // Swapping the orders at run time swaps the winner, ties aside.
        (first.SortOrder, second.SortOrder) = (secondOrder, firstOrder);
        // With orders -1 and 0 Second wins; swapped to 0 and -1, First does. On a tie the swap
        // changes nothing and the later canvas wins again.
        var swapped = firstOrder == secondOrder ? expected : expected == "First" ? "Second" : "First";
        Assert.Equal(swapped, fixture.Events.Raycast(Middle)?.Name);
    }

    [Fact]
    public void LaterSiblingsAndChildrenAreOnTop()
    {
        var root = fixture.AddCanvas().RectTransform;
        var a = UiFixture.AddImage(root, "A", Middle, new Vector2(400f, 400f));
        var b = UiFixture.AddImage(root, "B", Middle, new Vector2(300f, 300f));
        // Centred in A and 380 wide, this child reaches 190 from Middle: past B's 150, short of
        // A's 200. At 185 it therefore competes with A alone, at Middle with B as well.
        UiFixture.AddImage(a.RectTransform, "A child", new Vector2(200f, 200f), new Vector2(380f, 380f));

        // B beats A's child because a later sibling covers the earlier one's whole subtree.
        Assert.Equal("B", fixture.Events.Raycast(Middle)?.Name);
        Assert.Equal("A child", fixture.Events.Raycast(Middle + new Vector2(185f, 0f))?.Name);

        b.Transform.SetAsFirstSibling();
        Assert.Equal("A child", fixture.Events.Raycast(Middle)?.Name);
    }

    [Fact]
    public void EachFingerIsAnsweredForItselfUntilTheFrameAfterItLifts()
    {
        var root = fixture.AddCanvas().RectTransform;
        UiFixture.AddImage(root, "Button", Middle, new Vector2(200f, 200f));
        // Going through the host sets both fingers before one shared frame, whereas fixture.Touch
        // runs a frame per call.
        fixture.Host.Touch(1, Middle);
        fixture.Host.Touch(2, new Vector2(100f, 100f));
        fixture.Host.Step();

        Assert.True(fixture.Events.IsPointerOverElement(1));
        Assert.False(fixture.Events.IsPointerOverElement(2));
        Assert.False(fixture.Events.IsPointerOverElement(3));

        // Finger 2 slides onto the button, finger 1 lifts: its last frame still counts as over.
        fixture.Host.Touch(2, Middle);
        fixture.Host.Release(1);
        fixture.Host.Step();
        Assert.True(fixture.Events.IsPointerOverElement(1));
        Assert.True(fixture.Events.IsPointerOverElement(2));
        // Sliding on counts as over but not as pressed over: finger 2 went down at (100, 100).
        Assert.False(fixture.Events.WasPressedOverElement(2));

        fixture.Host.Step();
        Assert.False(fixture.Events.IsPointerOverElement(1));
    }

    [Fact]
    public void CodeAskingBeforeTheCanvasUpdatesGetsThisFramesAnswer()
    {
        var answers = new List<bool>();
        // The order of creation matters: added after the canvas, this would no longer ask before
        // the canvas updates.
        var asker = new SceneObject("Asker").AddComponent<Asker>();
        asker.Answers = answers;
        var root = fixture.AddCanvas().RectTransform;
        UiFixture.AddImage(root, "Button", Middle, new Vector2(200f, 200f));

        fixture.Touch(new Vector2(100f, 100f));
        fixture.Touch(Middle);
        fixture.Touch(new Vector2(100f, 100f));

        // One answer per frame. Answers lagging a frame behind would read false, false, true.
        Assert.Equal([false, true, false], answers);
    }

    /// <summary>Enabled before the canvas, so it updates first.</summary>
    private sealed class Asker : Component
    {
        public List<bool> Answers { get; set; } = [];

        protected override void Update() => Answers.Add(EventSystem.Current.IsPointerOverElement(0));
    }
}
