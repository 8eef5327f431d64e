/*
 * Checks the flat list of draw items built from a world's interface: its order, its colours after
 * group fading, its pixel sizes and the cost of building it. Tests set up elements on a canvas,
 * build the list through the fixture or DrawOf, and mostly read items by index, so they depend on
 * how many items an element yields. An image yields a face, plus a shadow and an extrusion band
 * when set; a label yields its text, after its shadow if it has one.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class DrawListTests
{
    private readonly UiFixture fixture = new();

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.4f, 1f, 0.2f)]
    [InlineData(0.5f, 0.4f, 0.5f, 0.1f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void NestedGroupsMultiplyTheirAlphaIntoEveryColour(float outerAlpha, float innerAlpha, float imageAlpha, float expected)
    {
        var root = fixture.AddCanvas().RectTransform;
        var outer = root.CreateChild("Outer");
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = outerAlpha;
        var inner = outer.CreateChild("Inner");
        IFadeable group = inner.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = innerAlpha;
        var image = UiFixture.AddImage(inner, "Image", new Vector2(500f), new Vector2(100f));
        image.Color = new Color(1f, 1f, 1f, imageAlpha);
        image.OutlineWidth = 4f;
        image.OutlineColor = Color.Black;

        var items = fixture.Draw().Items;

        // An image faded to nothing must leave no item, so there is none to index below.
        if (expected == 0f)
        {
            Assert.True(items.IsEmpty);
            return;
        }

        // The fill takes the groups and the image's own alpha: 0.5 x 0.4 x 0.5 = 0.1. The outline
        // has its own colour, so it takes the groups' 0.5 x 0.4 = 0.2 without the image's alpha.
        Assert.Equal(expected, items[0].Color.A, 5);
        Assert.Equal(outerAlpha * innerAlpha, items[0].OutlineColor.A, 5);
    }

    [Fact]
    public void ItemsComeInCanvasOrderThenHierarchyOrder()
    {
        // Top is made first and still has to draw last, so creation order alone cannot pass.
        var top = fixture.AddCanvas("Top", sortOrder: 10).RectTransform;
        var bottom = fixture.AddCanvas("Bottom").RectTransform;
        // Each image gets its own shade, which is how a drawn item is traced back to a name; two
        // equal shades would overwrite each other here.
        var names = new Dictionary<Color, string>();
        void Add(RectTransform parent, string name, float shade)
        {
            var image = UiFixture.AddImage(parent, name, new Vector2(500f), new Vector2(100f));
            image.Color = new Color(shade, 0f, 0f);
            names[image.Color] = name;
        }

        Add(top, "top", 0.1f);
        Add(bottom, "first", 0.2f);
        Add(bottom.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!, "first's child", 0.3f);
        Add(bottom, "second", 0.4f);
        var hidden = bottom.CreateChild("Hidden");
        Add(hidden, "hidden", 0.5f);
        hidden.SceneObject.SetActive(false);

        var order = new List<string>();
        foreach (var item in fixture.Draw().Items)
        {
            order.Add(names[item.Color]);
        }

        Assert.Equal(["first", "first's child", "second", "top"], order);
    }

    [Fact]
    public void LabelsPassTheirTextAndLayoutInPixels()
    {
        // This screen is half the reference, so the scale is 0.5. It takes a fixture, and with it
        // a world, separate from the field's, which is why the list below is built from
        // label.World.
        var root = new UiFixture(540, 960).AddCanvas().RectTransform;
        var label = UiFixture.AddImage(root, "Panel", new Vector2(540f, 960f), new Vector2(400f, 200f)).RectTransform.AddChild<Label>("Label");
        label.RectTransform.FillParent();
        label.Text = "Play";
        label.FontSize = 80f;
        label.OutlineWidth = 8f;
        label.ShadowColor = Color.Black;
        label.AutoShrink = true;
        label.MinFontSize = 30f;
        label.Alignment = TextAlignment.Left;

        var items = DrawOf(label.World);

        // The shadow, then the text, both half size on a half-size screen.
        Assert.Equal(3, items.Length);
        var (shadow, text) = (items[1], items[2]);
        Assert.Equal(UiDrawKind.Text, text.Kind);
        Assert.Equal("Play", text.Text);
        Assert.Equal(40f, text.FontSize, 3);
        Assert.Equal(15f, text.MinFontSize, 3);
        Assert.Equal(4f, text.OutlineWidth, 3);
        // The panel's 400x200 units become 200x100 pixels, half of which is (100, 50). The
        // shadow's default offset is 5 units down, here 2.5 pixels.
        Assert.Equal(new Vector2(100f, 50f), text.Box.HalfSize);
        Assert.Equal(TextAlignment.Left, text.Alignment);
        Assert.Equal(text.Box.Center + new Vector2(0f, -2.5f), shadow.Box.Center);
        Assert.Equal(Color.Black, shadow.Color);
    }

    [Fact]
    public void AnObjectShowsOneGraphic()
    {
        var image = UiFixture.AddImage(fixture.AddCanvas().RectTransform, "Image", new Vector2(500f), new Vector2(100f));

        // The refused label must also leave nothing behind: the object still draws its one item.
        Assert.Throws<InvalidOperationException>(() => image.SceneObject.AddComponent<Label>());
        Assert.Equal(1, fixture.Draw().Items.Length);
    }

    [Fact]
    public void AFrameOfAWarmInterfaceAllocatesNothing()
    {
        var world = fixture.World;
        var root = fixture.AddCanvas().RectTransform;
        for (var i = 0; i < 100; i++)
        {
            var image = UiFixture.AddImage(root, $"Button {i}", new Vector2(100f + (i % 10 * 90f), 100f + (i / 10 * 150f)), new Vector2(80f, 120f));
            image.ExtrusionHeight = 10f;
            image.ShadowColor = Color.Black;
            image.SceneObject.AddComponent<Button>();
            var label = image.RectTransform.AddChild<Label>("Label");
            label.Text = "Go";
            label.ShadowColor = Color.Black;
        }

        // A finger held on a button, moving now and then, as a player would.
        var touches = new List<Touch> { new(0, new Vector2(100f, 100f), Vector2.Zero, TouchPhase.Began) };
        var list = new UiDrawList();
        void Frame(int n)
        {
            world.Input.SetTouches(touches);
            world.Tick(1f / 60f);
            UiWorld.Of(world).BuildFrame(list);
            // Prepares the next frame's touch: after an even n a move within x 100 to 102, which
            // stays on the first button, otherwise a rest. Changing the one list in place keeps
            // the test's own code from allocating in the measured frames.
            touches[0] = touches[0] with { Phase = n % 2 == 0 ? TouchPhase.Moved : TouchPhase.Stationary, Position = new Vector2(100f + (n % 3), 100f) };
        }

        // Warm-up lets buffers grow, code get compiled and the press animation settle before the
        // count starts.
        for (var i = 0; i < 40; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Five items for each of the 100 buttons: the image's shadow, band and face, and the
        // label's shadow and text. The count shows that the measured frames really drew the
        // interface.
        Assert.Equal(500, list.Items.Length);
    }

    private static ReadOnlySpan<UiDrawItem> DrawOf(World world)
    {
        var list = new UiDrawList();
        UiWorld.Of(world).BuildFrame(list);
        return list.Items;
    }
}
