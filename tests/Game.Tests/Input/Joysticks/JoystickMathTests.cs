/*
 * Checks the geometry of the joystick under a finger: its vector, dead zones, base and head for
 * each joystick type. The named cases each give a setup, a landing place and a path, and one
 * theory compares the outputs while the finger is still down. The two tests after it cover what
 * happens on release and how a following base moves over time. Positions go through At on the way
 * in and FromRest on the way out, so the expected numbers don't depend on pixels.
 */
using System.Numerics;
using MiraboltTools.VirtualJoysticks;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace Tundrels.Tests.Input.Joysticks;

public sealed class JoystickMathTests : JoystickWorld
{
    // Everything in centimetres: the landing place and path from the resting place, the base from the
    // resting place, the head from the base. The finger is still down when the outputs are read.
    private static readonly Dictionary<string, FingerCase> Cases = new()
    {
        ["a finger that never moves steers nowhere"] = new(_ => { }, new(1f, 1f), [], Input: new(0f, 0f), Raw: new(0f, 0f), Valid: false, Base: new(1f, 1f), Head: new(0f, 0f)),
        ["inside the rim the head is the finger"] = new(_ => { }, new(1f, 1f), [new(1.5f, 1f)], new(0.5f, 0f), new(0.5f, 0f), true, new(1f, 1f), new(0.5f, 0f)),
        ["past the rim the head is held on it"] = new(_ => { }, new(1f, 1f), [new(3f, 1f)], new(1f, 0f), new(2f, 0f), true, new(1f, 1f), new(1f, 0f)),
        ["the radius is the unit of the stick"] = new(j => j.movementRadius = 2f, new(0f, 0f), [new(1f, 0f)], new(0.5f, 0f), new(0.5f, 0f), true, new(0f, 0f), new(1f, 0f)),
        ["a horizontal lock drops vertical movement"] = new(j => j.SetDirectionType(DirectionTypes.Horizontal), new(0f, 0f), [new(0.3f, 0.6f)], new(0.3f, 0f), new(0.3f, 0f), true, new(0f, 0f), new(0.3f, 0f)),
        ["a vertical lock drops horizontal movement"] = new(j => j.SetDirectionType(DirectionTypes.Vertical), new(0f, 0f), [new(0.3f, 0.6f)], new(0f, 0.6f), new(0f, 0.6f), true, new(0f, 0f), new(0f, 0.6f)),
        ["back on the base the last input stands"] = new(_ => { }, new(0f, 0f), [new(0.5f, 0f), new(0f, 0f)], new(0.5f, 0f), new(0.5f, 0f), true, new(0f, 0f), new(0f, 0f)),
        ["without a dead zone any movement counts"] = new(_ => { }, new(0f, 0f), [new(0.05f, 0f)], new(0.05f, 0f), new(0.05f, 0f), true, new(0f, 0f), new(0.05f, 0f)),
        ["every: inside the zone is not valid"] = new(j => j.SetDeadZoneType(DeadZoneTypes.Every), new(0f, 0f), [new(0.05f, 0f)], new(0.05f, 0f), new(0.05f, 0f), false, new(0f, 0f), new(0.05f, 0f)),
        ["every: past the zone is valid"] = new(j => j.SetDeadZoneType(DeadZoneTypes.Every), new(0f, 0f), [new(0.2f, 0f)], new(0.2f, 0f), new(0.2f, 0f), true, new(0f, 0f), new(0.2f, 0f)),
        ["every: back inside is not valid again"] = new(j => j.SetDeadZoneType(DeadZoneTypes.Every), new(0f, 0f), [new(0.2f, 0f), new(0.05f, 0f)], new(0.05f, 0f), new(0.05f, 0f), false, new(0f, 0f), new(0.05f, 0f)),
        ["first: never past the zone is not valid"] = new(j => j.SetDeadZoneType(DeadZoneTypes.First), new(0f, 0f), [new(0.05f, 0f)], new(0.05f, 0f), new(0.05f, 0f), false, new(0f, 0f), new(0.05f, 0f)),
        ["first: once past it stays valid back inside"] = new(j => j.SetDeadZoneType(DeadZoneTypes.First), new(0f, 0f), [new(0.2f, 0f), new(0.05f, 0f)], new(0.05f, 0f), new(0.05f, 0f), true, new(0f, 0f), new(0.05f, 0f)),
        ["fixed: a touch beyond reach is ignored"] = new(j => j.SetJoystickType(JoystickTypes.Fixed), new(1.5f, 0f), [new(2f, 0f)], new(0f, 0f), new(0f, 0f), false, new(0f, 0f), new(0f, 0f)),
        ["fixed: the extra radius brings it within reach"] = new(j => { j.SetJoystickType(JoystickTypes.Fixed); j.fixedExtraRadius = 0.5f; }, new(1.5f, 0f), [], new(1f, 0f), new(1.5f, 0f), true, new(0f, 0f), new(1f, 0f)),
        ["fixed: the base stays at rest under the finger"] = new(j => j.SetJoystickType(JoystickTypes.Fixed), new(0.5f, 0f), [new(0.5f, 0.5f)], new(0.5f, 0.5f), new(0.5f, 0.5f), true, new(0f, 0f), new(0.5f, 0.5f)),
    };

    public static TheoryData<string> FingerCases => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(FingerCases))]
    public void AFingerPathGivesTheStickVector(string name)
    {
        var c = Cases[name];
        var joystick = AddJoystick(c.Setup);

        // An empty path leaves the finger where it landed. In the fixed case with extra radius,
        // landing at 1.5 alone already gives a raw 1.5, because the base is at rest and not under
        // the finger.
        Press(0, At(c.Land.X, c.Land.Y), [.. c.Path.Select(p => At(p.X, p.Y))]);

        // Input is held to length 1 and the raw vector is not: from (1, 1) to (3, 1) the raw
        // vector is (2, 0) and Input is (1, 0). Both are measured in radii, so with movementRadius
        // 2 a movement of 1 cm gives 0.5.
        AssertNear(c.Input, joystick.Input);
        AssertNear(c.Raw, joystick.InputRaw);
        // Validity is separate from the vector. Inside the dead zone Input still reports 0.05, so
        // a reader that wants the zone respected has to check this flag. With Every the flag drops
        // again inside the zone; with First it stays once the zone has been left.
        Assert.Equal(c.Valid, joystick.InputIsMinValid);
        AssertNear(c.Base, FromRest(joystick.StartPosition));
        // The head is checked on its own because it can differ from Input: when the finger returns
        // to the base the head is at 0, while Input keeps its last 0.5.
        AssertNear(c.Head, (joystick.CurrentPosition - joystick.StartPosition) / Cm);
        // Normalising zero would give NaN, so a resting stick is expected to give plain zero.
        AssertNear(c.Input.Length() > 0f ? Vector2.Normalize(c.Input) : Vector2.Zero, joystick.InputNormalized);
        Assert.Equal(c.Input.Length(), joystick.InputMagnitude, 1e-4f);
    }

    // The finger lands half a centimetre up and right. After the release a reset base is back at rest,
    // a default one stays where the finger landed, and every head returns to its base.
    [Theory]
    [InlineData(JoystickTypes.Default, 0.5f, 0.5f)]
    [InlineData(JoystickTypes.Reset, 0f, 0f)]
    [InlineData(JoystickTypes.Fixed, 0f, 0f)]
    public void ReleasingLetsGoAndLeavesTheBaseByType(JoystickTypes type, float baseX, float baseY)
    {
        var joystick = AddJoystick(j => j.SetJoystickType(type));

        // The finger moves on after landing, so at release the head is off its base and there is
        // an input to clear. Landing 0.71 cm from rest is within the fixed type's reach of 1 cm,
        // so the press counts there too.
        Press(0, At(0.5f, 0.5f), At(1f, 0.5f));
        Lift(0);

        Assert.False(joystick.IsFingerOnScreen);
        // The default base stays at the landing place (0.5, 0.5), not at (1, 0.5) where the finger
        // lifted.
        AssertNear(new(baseX, baseY), FromRest(joystick.StartPosition));
        Assert.Equal(joystick.StartPosition, joystick.CurrentPosition);
        Assert.Equal((Vector2.Zero, Vector2.Zero, 0f, false), (joystick.Input, joystick.InputRaw, joystick.InputMagnitude, joystick.InputIsMinValid));
    }

    [Fact]
    public void AFollowBaseTrailsTheFingerAtOneRadiusAndStaysWhereItWasOnRelease()
    {
        var joystick = AddJoystick(j => j.SetJoystickType(JoystickTypes.Follow));

        Press(0, At(0f, 0f), At(3f, 0f));
        // The base needs time to catch up, so the finger is held still until it has settled. It
        // stops one radius short of the finger, at 3 - 1 = 2.
        Host.RunSeconds(2f);

        // The wider tolerance leaves room for the small gap that may remain after two seconds.
        AssertNear(new(2f, 0f), FromRest(joystick.StartPosition), 1e-3f);
        AssertNear(new(3f, 0f), FromRest(joystick.CurrentPosition));
        // With the finger on the rim the input stays at full length even after the base has caught
        // up.
        AssertNear(new(1f, 0f), joystick.Input);

        Lift(0);

        // On release the head comes back to the base; the base goes neither to rest nor to the
        // finger.
        AssertNear(new(2f, 0f), FromRest(joystick.StartPosition), 1e-3f);
        Assert.Equal(joystick.StartPosition, joystick.CurrentPosition);
    }

    /// <summary>
    /// Input and Raw are in units of the movement radius, while the places and the head are in
    /// centimetres.
    /// </summary>
    private sealed record FingerCase(Action<VirtualJoystick> Setup, Vector2 Land, Vector2[] Path, Vector2 Input, Vector2 Raw, bool Valid, Vector2 Base, Vector2 Head);
}
