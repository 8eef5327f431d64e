/*
 * Tests where a virtual camera's body puts the rig's real camera and how its aim turns it. Each
 * test builds its own CameraRig, adds a target and a virtual camera, sets Follow with a body or
 * LookAt with an aim, and then steps the host. The settings must come before the step, because the
 * assertions read rig.Camera, which takes its new pose during that step.
 */
using System.Numerics;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Cameras;

public class VirtualCameraPlacementTests
{
    [Fact]
    public void AnUndampedFollowOffsetSticksToItsMovingTarget()
    {
        var rig = new CameraRig();
        var target = CameraRig.AddTarget("target", new Vector3(1f, 0f, 2f));
        var camera = rig.AddVirtual("follower", Vector3.Zero);
        var offset = new Vector3(0f, 3f, -6f);
        camera.Follow = target;
        camera.Body = new FollowOffsetBody { FollowOffset = offset };

        rig.Host.Step();
        MathAssert.Close(target.Position + offset, rig.Camera.Transform.Position);

        // Moving the target after the first step tells following from a single placement: the
        // expected camera goes from (1, 3, -4) to (-4, 4, 1).
        target.Position = new Vector3(-4f, 1f, 7f);
        rig.Host.Step();
        MathAssert.Close(target.Position + offset, rig.Camera.Transform.Position);
    }

    [Fact]
    public void AnOffsetInTargetSpaceTurnsWithTheTarget()
    {
        var rig = new CameraRig();
        var target = CameraRig.AddTarget("target", new Vector3(2f, 0f, 0f));
        var camera = rig.AddVirtual("follower", Vector3.Zero);
        camera.Follow = target;
        camera.Body = new FollowOffsetBody { FollowOffset = new Vector3(0f, 3f, -6f), InTargetSpace = true };

        // Facing +x, behind the target is toward −x.
        target.Rotation = Rotations.Euler(0f, 90f, 0f);
        rig.Host.Step();

        // The quarter turn takes the offset (0, 3, -6) to (-6, 3, 0), and adding the target's (2,
        // 0, 0) gives this place. The tolerance absorbs rounding in the rotation.
        MathAssert.Close(new Vector3(-4f, 3f, 0f), rig.Camera.Transform.Position, 1e-4f);
    }

    [Fact]
    public void ADampedFollowOffsetSnapsWhenItGoesLiveThenTrailsItsTarget()
    {
        var rig = new CameraRig();
        var target = CameraRig.AddTarget("target", Vector3.Zero);
        var camera = rig.AddVirtual("follower", new Vector3(50f, 50f, 50f));
        var offset = new Vector3(0f, 2f, -5f);
        camera.Follow = target;
        camera.Body = new FollowOffsetBody { FollowOffset = offset, Damping = 0.5f };

        // The camera starts at (50, 50, 50), far from the offset, so landing exactly on it in one
        // step shows that no damping was applied on going live.
        rig.Host.Step();
        MathAssert.Close(offset, rig.Camera.Transform.Position);

        target.Position = new Vector3(10f, 0f, 0f);
        rig.Host.Step();
        var trailing = rig.Camera.Transform.Position.X;
        // The target jumped from x = 0 to x = 10. This range rules out both a camera that stayed
        // put and one that snapped.
        Assert.InRange(trailing, 0.1f, 9.9f);

        rig.Host.RunSeconds(5f);
        MathAssert.Close(target.Position + offset, rig.Camera.Transform.Position, 1e-2f);
    }

    // Screen size, camera place, target place, and where the aim must put the target (x from the
    // left, y from the top); NaN for no aim, when a look-at target sits in the centre.
    [Theory]
    [InlineData(800, 600, 0f, 0f, -10f, 0f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(800, 600, 0f, 0f, -10f, 0f, 0f, 0f, 0.25f, 0.75f)]
    [InlineData(800, 600, 3f, 8f, -6f, 0f, 0f, 4f, 0.8f, 0.2f)]
    [InlineData(540, 960, -5f, 12f, 2f, 1f, 0f, 9f, 0.3f, 0.35f)]
    [InlineData(540, 960, 0f, 2f, 0f, 4f, -1f, -6f, 0.65f, 0.9f)]
    [InlineData(800, 600, 3f, 8f, -6f, 0f, 0f, 4f, float.NaN, float.NaN)]
    public void TheLookAtTargetLandsWhereTheAimAsks(int width, int height, float cx, float cy, float cz, float tx, float ty, float tz, float screenX, float screenY)
    {
        var rig = new CameraRig(width, height);
        var target = CameraRig.AddTarget("target", new Vector3(tx, ty, tz));
        var camera = rig.AddVirtual("aimer", new Vector3(cx, cy, cz));
        camera.LookAt = target;
        if (!float.IsNaN(screenX))
        {
            camera.Aim = new ScreenPositionAim { ScreenX = screenX, ScreenY = screenY };
        }
        else
        {
            (screenX, screenY) = (0.5f, 0.5f);
        }

        rig.Host.Step();

        var viewport = rig.Camera.WorldToViewportPoint(target.Position);
        Assert.Equal(screenX, viewport.X, 3);
        // Viewport y grows upward while ScreenY is counted from the top, so a ScreenY of 0.2 must
        // read back as 0.8.
        Assert.Equal(1f - screenY, viewport.Y, 3);
        Assert.True(viewport.Z > 0f, "The target is behind the camera.");
        // A right vector with no vertical part means the aim turned the camera without rolling it.
        Assert.Equal(0f, rig.Camera.Transform.Right.Y, 4);
    }
}
