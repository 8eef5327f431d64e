/*
 * Checks that a tap arriving between two frames is seen as pressed in exactly one frame and never
 * as held. The probe component reads the input inside Update and hands both flags to the test,
 * which compares them frame by frame.
 */
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Input;

namespace Tundrels.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void AKeyTappedBetweenTwoFramesIsPressedForOneFrameWithoutBeingHeld()
    {
        var host = new HeadlessHost();
        var pressedIn = new List<bool>();
        var heldIn = new List<bool>();
        new SceneObject("probe").AddComponent<Probe>().Seen = (pressed, held) =>
        {
            pressedIn.Add(pressed);
            heldIn.Add(held);
        };

        host.Step();
        // The tap falls after the first frame, so only the second entry may be true; the third
        // shows that the press is cleared again.
        host.World.Input.TapKey(Key.Escape);
        host.Step();
        host.Step();

        Assert.Equal([false, true, false], pressedIn);
        Assert.Equal([false, false, false], heldIn);
    }

    private sealed class Probe : Component
    {
        public Action<bool, bool>? Seen { get; set; }

        protected override void Update() => Seen?.Invoke(World.Input.WasKeyPressed(Key.Escape), World.Input.IsKeyDown(Key.Escape));
    }
}
