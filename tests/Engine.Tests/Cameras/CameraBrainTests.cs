/*
 * Checks which virtual camera a CameraBrain makes live and how the real camera moves from one to
 * the next. CameraRig supplies the world, the brain, the camera and a host that steps frames;
 * tests add virtual cameras, change priorities or the default blend, then step and read the
 * camera's transform. The frame that notices a new live camera only starts the blend and still
 * shows the old picture. Each later frame moves a one-second blend on by a tenth, which the frame
 * counts here rely on.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Cameras;

public class CameraBrainTests
{
    private readonly CameraRig rig = new();

    // Priorities of cameras enabled in order, the one switched off and on again last (-1: none),
    // the one switched off (-1: none), and which must be live.
    [Theory]
    [InlineData(new[] { 0, 5, 1 }, -1, -1, 1)]
    [InlineData(new[] { 2, 2, 2 }, -1, -1, 2)]
    [InlineData(new[] { 3, 1, 3 }, -1, -1, 2)]
    [InlineData(new[] { 4, 4, 1 }, 0, -1, 0)]
    [InlineData(new[] { 5, 9, 1 }, -1, 1, 0)]
    [InlineData(new[] { -1, -1 }, -1, -1, 1)]
    public void TheLiveCameraHasTheHighestPriorityAndAmongEqualsWasEnabledLast(int[] priorities, int reenabled, int disabled, int expected)
    {
        // Positions ten units apart make it clear from the picture alone which camera was chosen.
        var cameras = priorities.Select((priority, i) => rig.AddVirtual($"v{i}", new Vector3(i * 10f, 1f, 0f), priority)).ToArray();
        if (reenabled >= 0)
        {
            cameras[reenabled].Enabled = false;
            // Switching off and on moves the camera to the end of the enabling order. In the row {
            // 4, 4, 1 } this lets camera 0 win the tie that camera 1 would otherwise take.
            cameras[reenabled].Enabled = true;
        }

        if (disabled >= 0)
        {
            // Goes through the scene object instead of the component: a camera on an inactive
            // object must drop out as well, leaving priority 5 to win over 1 once 9 is gone.
            cameras[disabled].SceneObject.SetActive(false);
        }

        rig.Host.Step();

        Assert.Same(cameras[expected], rig.Brain.ActiveCamera);
        MathAssert.Close(cameras[expected].Transform.Position, rig.Camera.Transform.Position);
    }

    // Style, and how far along the way the picture must be halfway through the blend's time.
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.29289f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.70711f)]
    [InlineData(CameraBlendStyle.Custom, 0.25f)]
    public void ATimedBlendPassesBetweenTheCamerasAndLandsExactlyOnTheNewOne(CameraBlendStyle style, float halfway)
    {
        var from = rig.AddVirtual("from", new Vector3(0f, 1f, 0f), priority: 1);
        from.FieldOfView = 40f;
        rig.Host.Step();
        var to = rig.AddVirtual("to", new Vector3(10f, 1f, 0f));
        to.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        to.FieldOfView = 80f;
        // The curve is passed for every style, but only the Custom row expects its middle value of
        // 0.25; the others must ignore it.
        rig.Brain.DefaultBlend = new CameraBlend(style, 1f, new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f), new Keyframe(1f, 1f)));

        // The switch comes from raising the priority of a camera that is already enabled, not from
        // enabling a new one.
        to.Priority = 2;
        rig.Host.Step();
        Assert.True(rig.Brain.IsBlending);
        MathAssert.Close(from.Transform.Position, rig.Camera.Transform.Position);

        rig.Host.RunFrames(5);
        Assert.Equal(10f * halfway, rig.Camera.Transform.Position.X, 3);
        // Position, field of view and rotation must share one weight. For Custom, 0.25 gives x =
        // 2.5, a field of view of 40 + 10 = 50 and a turn of 22.5 degrees.
        Assert.Equal(40f + (40f * halfway), rig.Camera.FieldOfView, 3);
        var turned = Rotations.Angle(Quaternion.Identity, rig.Camera.Transform.Rotation);
        Assert.Equal(90f * halfway, turned, 1);

        rig.Host.RunFrames(5);
        Assert.False(rig.Brain.IsBlending);
        // Compared without tolerance: at the end the camera must take over the target's pose
        // itself, not a blend with a weight close to 1.
        Assert.Equal(to.Transform.Position, rig.Camera.Transform.Position);
        Assert.Equal(to.Transform.Rotation, rig.Camera.Transform.Rotation);
        Assert.Equal(80f, rig.Camera.FieldOfView);
    }

    [Theory]
    [InlineData(CameraBlendStyle.Cut, 1f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0f)]
    public void ACutOrAZeroLengthBlendJumpsAtOnce(CameraBlendStyle style, float duration)
    {
        rig.AddVirtual("from", Vector3.Zero, priority: 1);
        // Makes the first camera live before the second appears; otherwise there would be nothing
        // to blend from and the jump would prove nothing.
        rig.Host.Step();
        var to = rig.AddVirtual("to", new Vector3(10f, 0f, 0f), priority: 2);
        rig.Brain.DefaultBlend = new CameraBlend(style, duration);

        rig.Host.Step();

        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(to.Transform.Position, rig.Camera.Transform.Position);
    }

    [Fact]
    public void ABlendCutShortStartsTheNextFromThePictureShownThen()
    {
        rig.AddVirtual("a", Vector3.Zero, priority: 1);
        rig.Host.Step();
        rig.Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        rig.AddVirtual("b", new Vector3(10f, 0f, 0f), priority: 2);
        // One frame to start the blend and five to move it, so b is reached halfway, at x = 5.
        rig.Host.RunFrames(6);
        Assert.Equal(5f, rig.Camera.Transform.Position.X, 3);

        rig.AddVirtual("c", new Vector3(20f, 0f, 0f), priority: 3);
        rig.Host.Step();
        // The new blend must begin at the picture shown, x = 5, and not jump to a's 0 or b's 10.
        Assert.Equal(5f, rig.Camera.Transform.Position.X, 3);

        rig.Host.RunFrames(5);
        // Halfway from 5 to 20: 5 + 15 * 0.5 = 12.5.
        Assert.Equal(12.5f, rig.Camera.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void BlendsStopWithGameTimeUnlessTheyIgnoreIt(bool ignoreTimeScale, float x)
    {
        rig.AddVirtual("a", Vector3.Zero, priority: 1);
        rig.Host.Step();
        rig.Brain.IgnoreTimeScale = ignoreTimeScale;
        rig.Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        rig.World.Time.TimeScale = 0f;

        rig.AddVirtual("b", new Vector3(10f, 0f, 0f), priority: 2);
        // One frame starts the blend and ten complete it, so twelve are enough to arrive at 10
        // when the time scale is ignored, while a blend tied to game time stays at 0.
        rig.Host.RunFrames(12);

        Assert.Equal(x, rig.Camera.Transform.Position.X, 3);
    }
}
