/*
 * Checks skinnable colours and the binder components that carry them to images, labels, rectangle
 * fills and outlines. A SkinnableColor gives a handler its value on subscribing and again at each
 * Set until the handler leaves. The binder test relies on this by activating an object, changing
 * the skin and reading the colour back from the graphic.
 */
using MiraboltTools.Menus.Skins;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Menus;

public sealed class SkinTests : HostedWorld
{
    // Not on 8-bit steps, so the shapes' rounding shows.
    private static readonly Color Dusk = new(0.1f, 0.5f, 0.9f, 0.3f);
    private static readonly Color Teal = new(0f, 0.5f, 0.55f);

    [Fact]
    public void ASubscriberGetsTheValueAtOnceAndEveryChangeUntilItLeaves()
    {
        var skin = new SkinnableColor(Color.Red);
        var seen = new List<Color>();
        void Handler(Color color) => seen.Add(color);

        skin.Subscribe(Handler);
        skin.Set(Color.Blue);
        skin.Unsubscibe(Handler);
        skin.Set(Color.Green);

        // Red comes from subscribing and blue from the first Set; green arrives after the handler
        // has left, so it reaches Value only.
        Assert.Equal([Color.Red, Color.Blue], seen);
        Assert.Equal(Color.Green, skin.Value);
    }

    /// <summary>
    /// The flag marks the binders whose colour arrives rounded to 8 bits per channel.
    /// </summary>
    public static TheoryData<string, bool> Binders => new()
    {
        { "image", false },
        { "text", false },
        { "fill", true },
        { "outline", true },
    };

    [Theory]
    [MemberData(nameof(Binders))]
    public void ABinderKeepsItsTargetOnTheSkinWhileEnabled(string binder, bool eightBit)
    {
        var skin = new SkinnableColor(Dusk);
        var obj = new SceneObject("widget");
        // Kept inactive while the components are added, so the binder has its skin before it is
        // first enabled.
        obj.SetActive(false);
        Graphic graphic = binder == "text" ? obj.AddComponent<Label>() : obj.AddComponent<Image>();
        Func<Color> shown = binder == "outline" ? () => ((Image)graphic).OutlineColor : () => graphic.Color;
        switch (binder)
        {
            case "image":
                obj.AddComponent<SkinnableColorToImageColor>().skinnableObject = skin;
                break;
            case "text":
                obj.AddComponent<SkinnableColorToTextColor>().skinnableObject = skin;
                break;
            case "fill":
                obj.AddComponent<SkinnableColorToRectangleFillColor>().skinnableObject = skin;
                break;
            default:
                obj.AddComponent<SkinnableColorToRectangleOutlineColor>().skinnableObject = skin;
                break;
        }

        // Sends the colour through bytes when the binder rounds. Teal's 0.55, for example, is
        // 140.25 steps of 255, becomes 140 and comes back as about 0.549, which an exact
        // comparison with 0.55 would reject.
        Color Expected(Color color)
        {
            var (r, g, b, a) = color.ToBytes();
            return eightBit ? Color.FromBytes(r, g, b, a) : color;
        }

        obj.SetActive(true);
        Assert.Equal(Expected(Dusk), shown());
        skin.Set(Teal);
        Assert.Equal(Expected(Teal), shown());

        // Once disabled, the binder must no longer follow the skin, so the graphic keeps a colour
        // other than red.
        obj.SetActive(false);
        skin.Set(Color.Red);
        Assert.NotEqual(Color.Red, shown());
    }
}
