/*
 * Checks how the keyboard and the gamepad steer the joystick without a finger, and which source
 * wins when several are in use. Keys come before the stick, and a finger comes before the keys for
 * as long as it is down. Each named case sets the devices, runs one frame and compares the outputs
 * with the expected vector and source.
 */
using System.Numerics;
using MiraboltTools.VirtualJoysticks;
using Tundrels.Engine.Input;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace Tundrels.Tests.Input.Joysticks;

public sealed class DirectSteeringTests : JoystickWorld
{
    /// <summary>
    /// 1/√2, the length of each component when a diagonal has length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    // The gamepad's dead zone is 0.15 and the length is rescaled from there: 0.575 reads as 0.5.
    private static readonly Dictionary<string, SteerCase> Cases = new()
    {
        ["nothing held steers nowhere"] = new([], default, DirectionTypes.Both, Vector2.Zero, InputSources.None),
        ["an arrow steers at full length"] = new([Key.Left], default, DirectionTypes.Both, new(-1f, 0f), InputSources.Keyboard),
        ["a letter steers like its arrow"] = new([Key.W], default, DirectionTypes.Both, new(0f, 1f), InputSources.Keyboard),
        ["a diagonal is no faster than a straight line"] = new([Key.W, Key.D], default, DirectionTypes.Both, new(Diagonal, Diagonal), InputSources.Keyboard),
        ["an arrow and a letter mix"] = new([Key.Down, Key.A], default, DirectionTypes.Both, new(-Diagonal, -Diagonal), InputSources.Keyboard),
        ["opposite keys cancel"] = new([Key.Left, Key.D], default, DirectionTypes.Both, Vector2.Zero, InputSources.None),
        ["a locked diagonal keeps full length on its free axis"] = new([Key.Up, Key.Right], default, DirectionTypes.Horizontal, new(1f, 0f), InputSources.Keyboard),
        ["a key along the locked axis steers nowhere"] = new([Key.Up], default, DirectionTypes.Horizontal, Vector2.Zero, InputSources.None),
        ["the keys win over the gamepad"] = new([Key.D], new(0f, -1f), DirectionTypes.Both, new(1f, 0f), InputSources.Keyboard),
        ["a stick inside its dead zone steers nowhere"] = new([], new(0.1f, 0.1f), DirectionTypes.Both, Vector2.Zero, InputSources.None),
        ["a stick grows out of its dead zone"] = new([], new(0.575f, 0f), DirectionTypes.Both, new(0.5f, 0f), InputSources.Gamepad),
        ["a stick pushed into its corner is held to length 1"] = new([], new(1f, 1f), DirectionTypes.Both, new(Diagonal, Diagonal), InputSources.Gamepad),
        ["a stick is locked before its dead zone"] = new([], new(0.1f, 0.575f), DirectionTypes.Vertical, new(0f, 0.5f), InputSources.Gamepad),
    };

    /// <summary>
    /// The theory carries only the names, and the test looks each case up by its name.
    /// </summary>
    public static TheoryData<string> SteerCases => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(SteerCases))]
    public void KeysAndTheGamepadSteerThroughTheSameOutputs(string name)
    {
        var c = Cases[name];
        // The lock applies before the length is set to 1. Up and Right under a horizontal lock
        // therefore give (1, 0) and not 0.707 along x.
        var joystick = AddJoystick(j => j.SetDirectionType(c.Lock));
        foreach (var key in c.Keys)
        {
            // The keys all go down before the one step below, so the joystick sees them together
            // in the same frame.
            Host.SetKey(key, true);
        }

        // Past the dead zone the length becomes (0.575 - 0.15) / 0.85 = 0.5. The lock comes first
        // here too: (0.1, 0.575) is cut to (0, 0.575) and gives exactly 0.5, while rescaling first
        // would give about 0.503. At (0.1, 0.1) the length is 0.141, still inside the zone.
        Host.SetLeftStick(c.Stick);
        Host.Step();

        AssertNear(c.Input, joystick.Input);
        // Unlike a finger's input, direct steering is valid whenever it is not zero.
        Assert.Equal(c.Input != Vector2.Zero, joystick.InputIsMinValid);
        Assert.Equal(c.Input.Length(), joystick.InputMagnitude, 1e-5f);
        // Normalising a zero vector gives NaN, so rest is expected as plain zero.
        AssertNear(c.Input == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(c.Input), joystick.InputNormalized);
        Assert.Equal(c.Source, joystick.InputSource);
    }

    [Fact]
    public void AFingerTakesOverFromTheKeysUntilItLifts()
    {
        var joystick = AddJoystick();
        Host.SetKey(Key.D, true);
        Host.Step();

        // Landing, the finger starts from nothing: neither the keys' vector nor their validity carries over.
        Press(0, At(0f, 0f));
        Assert.Equal((InputSources.Finger, Vector2.Zero, false), (joystick.InputSource, joystick.Input, joystick.InputIsMinValid));

        Press(0, At(0f, 0f), At(0f, 0.5f));
        // D is still held, but x stays 0: the finger replaces the keys and is not added to them.
        AssertNear(new(0f, 0.5f), joystick.Input);

        Lift(0);
        // D was not released, so it steers again once the finger is gone.
        Assert.Equal((InputSources.Keyboard, new Vector2(1f, 0f)), (joystick.InputSource, joystick.Input));
    }

    [Fact]
    public void AnInactiveJoystickIgnoresTheKeys()
    {
        // The flag is set in the setup callback, so the joystick is inactive from its start.
        var joystick = AddJoystick(j => j.activeAtStart = false);
        Host.SetKey(Key.D, true);
        Host.SetLeftStick(Vector2.UnitY);
        Host.Step();

        Assert.Equal((InputSources.None, Vector2.Zero, false), (joystick.InputSource, joystick.Input, joystick.InputIsMinValid));
    }

    /// <summary>
    /// Stick is the raw gamepad position; Input is the vector expected after lock, dead zone and
    /// limit.
    /// </summary>
    private sealed record SteerCase(Key[] Keys, Vector2 Stick, DirectionTypes Lock, Vector2 Input, InputSources Source);
}
