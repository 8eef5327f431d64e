/*
 * Moves a capsule-shaped character body against walls, floors, balls and other bodies, and checks
 * where it ends and which sides it reports as touched. Tests place obstacles through a
 * PhysicsFixture, call Move once or once per simulated step, then read the body's transform and
 * collision flags. The body is 0.5 in radius and 2 high, with its position at its feet, and it
 * comes to rest a small skin away from what stops it. Expected positions therefore combine the
 * obstacle's face, the body's size and that skin.
 */
using System.Numerics;
using Tundrels.Engine.Physics;

namespace Tundrels.Engine.Tests.Physics;

public class CharacterBodyTests
{
    /// <summary>
    /// The gap that a body keeps to a surface. It has to match the body's own default, since the
    /// tests do not set it there.
    /// </summary>
    private const float Skin = 0.01f;
    private const float Step = 1f / 50f;

    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// With the wall at x = 1 the body's centre stops at 1 - 0.5 - 0.01 = 0.49. Only the motion
    /// into the wall is lost. The part along z arrives in full, however steep the approach.
    /// </summary>
    [Theory]
    [InlineData("head on", 0f, 2f, 0f, 0f)]
    [InlineData("at 45 degrees", 0f, 1f, 1f, 1f)]
    [InlineData("steeply into the wall", 0f, 3f, 0.3f, 0.3f)]
    [InlineData("almost along the wall", 0.3f, 0.3f, 3f, 3f)]
    public void ABodyStopsAtAWallAndSlidesAlongIt(string approach, float startX, float motionX, float motionZ, float expectedZ)
    {
        AddWall(faceX: 1f);
        var body = fixture.AddBody(new Vector3(startX, 0f, 0f));

        var flags = body.Move(new Vector3(motionX, 0f, motionZ));

        var end = body.Transform.Position;
        Assert.True(Math.Abs(1f - 0.5f - Skin - end.X) < 2e-3f, $"{approach}: stopped at x = {end.X}");
        Assert.Equal(expectedZ, end.Z, 2e-3f);
        Assert.Equal(CollisionFlags.Sides, flags);
    }

    /// <summary>
    /// At 15 units per second a step covers 0.3, six times the thickness of the box. A body that
    /// only tested its end positions could land beyond it.
    /// </summary>
    [Theory]
    [InlineData("into a wall")]
    [InlineData("into a wall at an angle")]
    [InlineData("down onto a floor")]
    public void AThinBoxStopsABodyAtFifteenUnitsASecond(string way)
    {
        var body = fixture.AddBody(new Vector3(0f, 3f, 0f));
        var speed = 15f * Step;
        Vector3 motion;
        // Evaluated after each move, so that a body that slips through is caught at that step and
        // not only at the end.
        Func<bool> stillInFront;
        if (way == "down onto a floor")
        {
            fixture.AddBox(new Vector3(0f, -0.025f, 0f), new Vector3(10f, 0.05f, 10f));
            motion = new Vector3(0f, -speed, 0f);
            stillInFront = () => body.Transform.Position.Y >= 0f;
        }
        else
        {
            fixture.AddBox(new Vector3(3.025f, 3f, 0f), new Vector3(0.05f, 10f, 40f));
            // The slanted motion is scaled back to the same speed, so both wall cases cover 0.3
            // per step.
            motion = way == "into a wall" ? new Vector3(speed, 0f, 0f) : Vector3.Normalize(new Vector3(1f, 0f, 0.3f)) * speed;
            stillInFront = () => body.Transform.Position.X + 0.5f <= 3f;
        }

        for (var step = 0; step < 50; step++)
        {
            body.Move(motion);
            Assert.True(stillInFront(), $"through after step {step}: {body.Transform.Position}");
        }

        // Shows that the body was still pressing on the box in its last move, so the test did not
        // pass by never reaching it.
        Assert.NotEqual(CollisionFlags.None, body.CollisionFlags);
    }

    /// <summary>
    /// The body falls from a height of 1, lands, and walks on for the rest of the 100 steps.
    /// Sliding over the floor must cost no sideways motion: 100 steps of 0.1 make 10.
    /// </summary>
    [Fact]
    public void ABodyWalkingOnAFloorUnderGravityStaysGroundedAtTheSkin()
    {
        AddFloor();
        var body = fixture.AddBody(new Vector3(0f, 1f, 0f));
        var fallSpeed = 0f;
        for (var step = 0; step < 100; step++)
        {
            // Once grounded, a small downward speed remains. It presses the body down by 0.02 per
            // step, more than the skin, so each move meets the floor again and keeps the body
            // grounded.
            fallSpeed = body.IsGrounded ? 1f : fallSpeed + (20f * Step);
            body.Move(new Vector3(5f * Step, -fallSpeed * Step, 0f));
        }

        Assert.True(body.IsGrounded);
        Assert.Equal(CollisionFlags.Below, body.CollisionFlags);
        Assert.Equal(Skin, body.Transform.Position.Y, 2e-3f);
        Assert.Equal(10f, body.Transform.Position.X, 1e-3f);
    }

    /// <summary>
    /// The underside of the box is at 2.5 and the body is 2 high, so it can rise by 0.49 of the 2
    /// units asked for.
    /// </summary>
    [Fact]
    public void ACeilingStopsAJumpAndCountsAsAbove()
    {
        fixture.AddBox(new Vector3(0f, 3f, 0f), new Vector3(10f, 1f, 10f));
        var body = fixture.AddBody(Vector3.Zero);

        var flags = body.Move(new Vector3(0f, 2f, 0f));

        Assert.Equal(CollisionFlags.Above, flags);
        Assert.False(body.IsGrounded);
        Assert.Equal(2.5f - 2f - Skin, body.Transform.Position.Y, 2e-3f);
    }

    /// <summary>
    /// A move of zero is enough to push the body out. In the second case the wall spans x = 0.6 to
    /// 0.8 and the body's axis is at 0.7, in its very middle, so neither side is nearer.
    /// </summary>
    [Theory]
    [InlineData("a wall overlapping its side")]
    [InlineData("its middle inside a wall")]
    [InlineData("a ball")]
    [InlineData("another body it collides with")]
    public void ABodyStartingInsideSomethingStepsFreeOfIt(string inside)
    {
        var body = fixture.AddBody(new Vector3(0.7f, 0f, 0f));
        switch (inside)
        {
            case "a wall overlapping its side":
                AddWall(faceX: 1f);
                break;
            case "its middle inside a wall":
                AddWall(faceX: 0.6f);
                break;
            case "a ball":
                fixture.AddSphere(new Vector3(1.2f, 1f, 0.1f), 0.5f);
                break;
            default:
                fixture.AddBody(new Vector3(1f, 0f, 0.2f), "other", layer: 3);
                // Needed because bodies do not collide with each other under the default mask.
                body.CollisionMask = 1 << 3;
                break;
        }

        body.Move(Vector3.Zero);

        var center = body.Transform.Position + body.Center;
        // Rebuilds the body's own capsule at its new place. The body is a collider too, so it must
        // find itself and nothing else.
        fixture.Physics.OverlapCapsule(center - (0.5f * Vector3.UnitY), center + (0.5f * Vector3.UnitY), 0.5f, fixture.Found);
        Assert.Equal([body], fixture.Found);
    }

    /// <summary>
    /// At x = 0.5 the body's side touches the wall exactly, closer than the skin allows. The first
    /// move also restores that gap, which is why the second ends at 0.49 - 1 = -0.51.
    /// </summary>
    [Fact]
    public void ABodyTouchingAWallMovesAlongItAndAwayFreely()
    {
        AddWall(faceX: 1f);
        var body = fixture.AddBody(new Vector3(0.5f, 0f, 0f));

        body.Move(new Vector3(0f, 0f, 1f));
        Assert.Equal(1f, body.Transform.Position.Z, 1e-3f);

        body.Move(new Vector3(-1f, 0f, 0f));
        Assert.Equal(0.5f - 1f - Skin, body.Transform.Position.X, 2e-3f);
        Assert.Equal(CollisionFlags.None, body.CollisionFlags);
    }

    /// <summary>
    /// Each obstacle would stop the body near x = 1. The tolerance of 0.02 takes in the skin, and
    /// an obstacle that does not block lets the full 4 units through.
    /// </summary>
    [Theory]
    [InlineData("solid box", true)]
    [InlineData("trigger box", false)]
    [InlineData("box on a layer off the mask", false)]
    [InlineData("another body, default mask", false)]
    [InlineData("another body on the mask", true)]
    public void OnlySolidCollidersOnTheMaskBlockABody(string obstacle, bool blocks)
    {
        var body = fixture.AddBody(Vector3.Zero);
        switch (obstacle)
        {
            case "another body, default mask":
                fixture.AddBody(new Vector3(2f, 0f, 0f), "other");
                break;
            case "another body on the mask":
                fixture.AddBody(new Vector3(2f, 0f, 0f), "other");
                body.CollisionMask = ~0;
                break;
            default:
                var box = fixture.AddBox(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f));
                box.IsTrigger = obstacle == "trigger box";
                box.SceneObject.Layer = obstacle == "box on a layer off the mask" ? 6 : 0;
                body.CollisionMask = ~(1 << 6);
                break;
        }

        body.Move(new Vector3(4f, 0f, 0f));

        Assert.Equal(blocks ? 1f : 4f, body.Transform.Position.X, 2e-2f);
    }

    /// <summary>
    /// With the body disabled the wall at x = 1 is ignored, and Move adds the motion exactly.
    /// </summary>
    [Fact]
    public void ADisabledBodyJustTranslates()
    {
        AddWall(faceX: 1f);
        var body = fixture.AddBody(Vector3.Zero);
        body.Enabled = false;

        Assert.Equal(CollisionFlags.None, body.Move(new Vector3(3f, 0f, 0f)));

        Assert.Equal(new Vector3(3f, 0f, 0f), body.Transform.Position);
    }

    /// <summary>
    /// The box is 0.2 thick and its centre is set back by half of that, so the side facing -x lies
    /// at faceX. It is 40 long in z, which leaves room to slide.
    /// </summary>
    private void AddWall(float faceX) => fixture.AddBox(new Vector3(faceX + 0.1f, 1f, 0f), new Vector3(0.2f, 4f, 40f), name: "wall");

    /// <summary>
    /// The top of the floor is at y = 0.
    /// </summary>
    private void AddFloor() => fixture.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), name: "floor");
}
