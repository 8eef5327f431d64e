/*
 * Checks when a press turns into a drag and who then owns the finger. The constructor puts an
 * 800-unit square list with a recorder in the middle of the canvas; each test moves a finger
 * through the fixture and compares journals, in which the order counts too.
 */
using System.Numerics;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class DragTests
{
    private static readonly Vector2 Start = new(540f, 960f);

    private readonly UiFixture fixture = new();
    private readonly DragRecorder list;

    public DragTests()
    {
        var root = fixture.AddCanvas().RectTransform;
        var panel = UiFixture.AddImage(root, "List", Start, new Vector2(800f, 800f));
        list = panel.SceneObject.AddComponent<DragRecorder>();
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndEndsWhenTheFingerLifts()
    {
        // The step to 5 stays under the threshold and the one to 20 passes it, so begin and the
        // first drag come together, at x 540 + 20 = 560. The repeated last point logs no drag.
        fixture.Gesture(Start, Start + new Vector2(5f, 0f), Start + new Vector2(20f, 0f), Start + new Vector2(40f, 0f), Start + new Vector2(40f, 0f));

        // The press stays: a joystick holds its finger through the drag.
        Assert.Equal(["down", "begin", "drag 560", "drag 580", "up", "end"], list.Journal);
    }

    [Fact]
    public void ADragThroughAButtonTakesItsPressAndItsClick()
    {
        var item = UiFixture.AddImage(list.GetComponent<RectTransform>()!, "Item", new Vector2(400f, 400f), new Vector2(300f, 100f));
        var button = item.SceneObject.AddComponent<Button>();
        var journal = new List<string>();
        button.PointerDown += () => journal.Add("down");
        button.PointerUp += () => journal.Add("up");
        button.Click += () => journal.Add("click");

        fixture.Touch(Start);
        // Thirty units up is still inside the 100-high button, so the drag, not leaving the
        // button, lifts it early. Coming back before the finger lifts must not restore the press
        // or the click.
        fixture.Touch(Start + new Vector2(0f, 30f));
        journal.Add("dragging");
        fixture.Touch(Start);
        fixture.Release();

        Assert.Equal(["down", "up", "dragging"], journal);
        Assert.Equal(["begin", "drag 540", "drag 540", "end"], list.Journal);
    }
}
