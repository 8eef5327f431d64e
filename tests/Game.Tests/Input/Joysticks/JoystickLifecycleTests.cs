/*
 * Checks what activating, deactivating and destroying a joystick does to the fingers it hears and
 * to its stick. The tests drive it with simulated presses and read its events, positions and
 * outputs.
 */
using System.Numerics;
using MiraboltTools.VirtualJoysticks;

namespace Tundrels.Tests.Input.Joysticks;

public sealed class JoystickLifecycleTests : JoystickWorld
{
    [Fact]
    public void FingersAreHeardOnceHoweverOftenItIsActivatedAndNotAfterDeactivationOrDestruction()
    {
        var joystick = AddJoystick();
        var taps = new List<Vector2>();
        joystick.OnTap += tap => taps.Add(tap.Position);

        // The joystick is active already; if this call subscribed to the fingers again, the next
        // tap would be recorded twice.
        joystick.Activate(true);
        Tap(At(1f, 2f));
        joystick.Deactivate(false);
        Tap(At(0f, 0f));
        joystick.Activate(false);
        Tap(At(2f, 1f));
        World.Destroy(joystick.SceneObject);
        Host.Step();
        Tap(At(0f, 0f));

        // Of four taps only the first and third arrive, as the others fall after the deactivation
        // and after the destruction.
        Assert.Equal([At(1f, 2f), At(2f, 1f)], taps);
    }

    [Fact]
    public void OnInputCarriesTheClampedStickEveryValidFrame()
    {
        var joystick = AddJoystick();
        var inputs = new List<JoystickInput>();
        joystick.OnInput += inputs.Add;

        Press(0, At(0f, 0f), At(0f, 0f), At(-2f, 0f), At(-2f, 0f));

        // The finger rests on its landing place at first and gives no event. Each of the two
        // frames at -2 then gives one, held to length 1.
        Assert.Equal([new(new(-1f, 0f), new(-1f, 0f), 1f), new(new(-1f, 0f), new(-1f, 0f), 1f)], inputs);
    }

    [Fact]
    public void DeactivatingLetsGoOfTheFingerAndPutsTheStickBackAtRest()
    {
        var joystick = AddJoystick();
        Press(0, At(1f, 1f), At(1.5f, 1f));

        joystick.Deactivate(false);

        Assert.False(joystick.IsFingerOnScreen);
        Assert.Equal((Rest, Rest), (joystick.StartPosition, joystick.CurrentPosition));
        // This press would read as (1, 0) on an active joystick.
        Press(0, At(1f, 1f), At(2f, 1f));
        Assert.Equal((Vector2.Zero, false), (joystick.Input, joystick.InputIsMinValid));
    }

    [Fact]
    public void AFingerLandingBeforeTheFirstFrameAfterActivationKeepsItsPlace()
    {
        var joystick = AddJoystick();

        // Activation rereads the resting place on the next frame, whose finger events come first.
        joystick.Activate(true);
        Press(0, At(1f, 0f), At(1.5f, 0f));

        AssertNear(new(1f, 0f), FromRest(joystick.StartPosition));
        // A base put back at rest would make this 1, from 1.5 held to the rim, instead of 0.5.
        AssertNear(new(0.5f, 0f), joystick.Input);
    }

    private void Tap(Vector2 at)
    {
        Press(0, at);
        Lift(0);
    }
}
