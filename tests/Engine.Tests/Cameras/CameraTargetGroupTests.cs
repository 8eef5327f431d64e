/*
 * Checks how a target group computes its centre, radius and bounds from weighted members, and how
 * a framing body uses that sphere to place a camera. Each test builds a rig, adds members, steps
 * one frame and reads the results, since the group is brought up to date during the frame. The
 * framing test works out the sphere's visible edge by geometry of its own, so it does not lean on
 * the body's formula.
 */
using System.Numerics;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Cameras;

public class CameraTargetGroupTests
{
    [Fact]
    public void TheGroupSitsOnItsMembersWeightedCentreAndHoldsThemAll()
    {
        var rig = new CameraRig();
        var group = new SceneObject("group").AddComponent<CameraTargetGroup>();
        group.Add(CameraRig.AddTarget("light", new Vector3(0f, 0f, 0f)), weight: 1f, radius: 1f);
        group.Add(CameraRig.AddTarget("heavy", new Vector3(4f, 0f, 0f)), weight: 3f, radius: 2f);
        // Weight 0 must keep this member out of the radius and bounds as well as the centre; at x
        // = 100 it would stretch both visibly.
        group.Add(CameraRig.AddTarget("left out", new Vector3(100f, 0f, 0f)), weight: 0f);

        rig.Host.Step();

        // The centre is (0 × 1 + 4 × 3) / (1 + 3) = 3 along x.
        MathAssert.Close(new Vector3(3f, 0f, 0f), group.Transform.Position);
        // The radius is the farthest reach of a member's own sphere from the centre: light gives 3
        // + 1 = 4, heavy gives 1 + 2 = 3, so 4 wins.
        Assert.Equal(4f, group.Radius, 4);
        // Light spans x from -1 to 1 and heavy from 2 to 6, while heavy's radius of 2 sets y and
        // z. The box encloses the member spheres, not the group sphere.
        Assert.Equal(new Bounds(new Vector3(-1f, -2f, -2f), new Vector3(6f, 2f, 2f)), group.Bounds);
    }

    [Fact]
    public void RefreshFollowsAMemberMovedLaterInTheSameFrame()
    {
        var rig = new CameraRig();
        var group = new SceneObject("group").AddComponent<CameraTargetGroup>();
        var member = CameraRig.AddTarget("member", Vector3.Zero);
        group.Add(member);
        var mover = new SceneObject("mover").AddComponent<LateMover>();
        mover.Member = member;
        mover.Group = group;

        rig.Host.Step();

        // A lone member is its own centre, so the group must land on the place the member was
        // given in LateUpdate, not on the origin where it was added.
        MathAssert.Close(new Vector3(1f, 0f, 0f), group.Transform.Position);
    }

    // Screen size and the share of its shorter side the group must fill.
    [Theory]
    [InlineData(800, 600, 0.5f)]
    [InlineData(800, 600, 0.9f)]
    [InlineData(540, 960, 0.6f)]
    public void AFramingBodyFitsTheGroupSphereToTheAskedShareOfThePicture(int width, int height, float fraction)
    {
        var rig = new CameraRig(width, height);
        var group = new SceneObject("group").AddComponent<CameraTargetGroup>();
        group.Add(CameraRig.AddTarget("a", new Vector3(-3f, 0f, 10f)), radius: 0.5f);
        group.Add(CameraRig.AddTarget("b", new Vector3(5f, 2f, 14f)), radius: 1f);
        var camera = rig.AddVirtual("framer", Vector3.Zero);
        camera.Transform.Rotation = Rotations.Euler(20f, 30f, 0f);
        camera.Follow = group.Transform;
        camera.Body = new GroupFramingBody { FrameFraction = fraction };

        rig.Host.Step();

        // Where a line from the camera grazes the sphere along the picture's shorter side.
        var eye = rig.Camera.Transform.Position;
        // The line of sight to the centre, turned by asin(radius / distance), just touches the
        // sphere. The touching point lies sqrt(distance² - radius²) away, so the turned vector is
        // rescaled to that length.
        var toCenter = group.Transform.Position - eye;
        var distance = toCenter.Length();
        var portrait = height > width;
        var across = portrait ? rig.Camera.Transform.Right : rig.Camera.Transform.Up;
        // Turning about the cross product of the two directions swings the line of sight towards
        // `across`, which keeps the edge point on the picture's shorter side.
        var axis = Vector3.Normalize(Vector3.Cross(toCenter, across));
        var grazing = Quaternion.CreateFromAxisAngle(axis, MathF.Asin(group.Radius / distance));
        var edge = eye + (Vector3.Transform(toCenter, grazing) * (MathF.Sqrt((distance * distance) - (group.Radius * group.Radius)) / distance));

        var viewport = rig.Camera.WorldToViewportPoint(edge);
        var centre = rig.Camera.WorldToViewportPoint(group.Transform.Position);
        var reach = portrait ? MathF.Abs(viewport.X - centre.X) : MathF.Abs(viewport.Y - centre.Y);
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);
        // Viewport coordinates run from 0 to 1, so half the picture is 0.5 and the sphere's half
        // extent is half the asked share: 0.9 gives a reach of 0.45.
        Assert.Equal(fraction * 0.5f, reach, 3);
    }

    /// <summary>
    /// Moves the member in LateUpdate and refreshes the group by hand, so the group's new place
    /// does not depend on when it last updated itself.
    /// </summary>
    private sealed class LateMover : Component
    {
        public Transform? Member { get; set; }

        public CameraTargetGroup? Group { get; set; }

        protected override void LateUpdate()
        {
            Member!.Position = new Vector3(1f, 0f, 0f);
            Group!.Refresh();
        }
    }
}
