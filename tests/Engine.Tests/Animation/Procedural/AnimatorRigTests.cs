/*
 * Drives a humanoid animator on a headless host and checks the bone transforms that come out: head
 * look-at, freezing, culling, bone lookup, rest poses and copies of a character. A test builds a
 * rig, sets parameters or look-at values on its animator, steps the host so that the animator can
 * pose the bones, then reads angles or compares whole-pose snapshots. Nothing moves between steps,
 * so the order of setting, stepping and reading matters in every test.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using H = Tundrels.Engine.Animation.HumanoidAnimatorController;

namespace Tundrels.Engine.Tests.Animation.Procedural;

public class AnimatorRigTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a host is shared only by the
    /// rigs within one case.
    /// </summary>
    private readonly HeadlessHost host = new();

    // Target relative to the head, weight, and the head's expected yaw and pitch in the character's frame.
    [Theory]
    [InlineData(1f, 0f, 1f, 1f, 45f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 70f, 0f)]
    [InlineData(-1f, 0f, 1f, 1f, -45f, 0f)]
    [InlineData(0f, 10f, 1f, 1f, 0f, -40f)]
    [InlineData(1f, 0f, 1f, 0.5f, 22.5f, 0f)]
    public void HeadTurnsTowardsTheLookAtPointWithinItsReach(float x, float y, float z, float weight, float yaw, float pitch)
    {
        // The reach shows in the cases: a target straight to the side is at 90 degrees but the yaw
        // stops at 70, and one 10 up and 1 ahead is at about 84 degrees but the pitch stops at
        // -40, negative being up. Weight scales the turn: 45 degrees at 0.5 gives 22.5.
        var rig = new TestRig(host);
        // With the character turned a quarter, mixing up world and character directions would give
        // wrong angles instead of passing by luck.
        var turned = new Vector3(0f, 90f, 0f);
        rig.Root.Transform.LocalEulerAngles = turned;
        host.RunFrames(2);
        var head = rig[HumanoidBone.Head];
        // The offset is given in the character's frame but the animator takes a world point, hence
        // the conversion; the two frames before it let the head settle in the turned pose first.
        rig.Animator.SetLookAtPosition(head.Position + rig.Root.Transform.TransformDirection(new Vector3(x, y, z)));
        rig.Animator.SetLookAtWeight(weight);
        host.RunFrames(2);

        var forward = rig.Root.Transform.InverseTransformDirection(head.Forward);
        // Half a look leaves half of the breathing nod in it.
        var tolerance = weight < 1f ? 2f : 0.5f;
        Assert.Equal(yaw, MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg, tolerance);
        Assert.Equal(pitch, -MathF.Asin(forward.Y) * MathX.Rad2Deg, tolerance);
    }

    [Fact]
    public void LookAtWeightZeroLeavesTheAnimatedPose()
    {
        // Both rigs live on the same host and get the same frames, so their poses can be compared
        // exactly; any trace of the look-at target would make them differ.
        var looking = new TestRig(host);
        var plain = new TestRig(host);
        looking.Animator.SetLookAtPosition(new Vector3(5f, 1f, 0f));
        looking.Animator.SetLookAtWeight(0f);
        host.RunSeconds(1f);

        Assert.Equal(plain.Snapshot(), looking.Snapshot());
    }

    [Fact]
    public void DisabledAnimatorFreezesThePoseAndGoesOnWhenEnabledAgain()
    {
        var rig = new TestRig(host);
        rig.Animator.SetFloat(H.Speed, 1f);
        host.RunSeconds(0.3f);
        rig.Animator.Enabled = false;
        // Taken after disabling with no step between, so it holds the last animated pose, which
        // must survive a full second unchanged.
        var frozen = rig.Snapshot();
        host.RunSeconds(1f);
        Assert.Equal(frozen, rig.Snapshot());

        rig.Animator.Enabled = true;
        host.RunFrames(3);
        Assert.NotEqual(frozen, rig.Snapshot());
    }

    // A character's merged body arrives a frame after its animator started: it must count all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimatorCulledWhenUnseenPosesOnlyWhileACameraDrawsItsBodyAndKeepsTime(bool bodyAfterStart)
    {
        var rig = new TestRig(host);
        rig.Animator.CullWhenUnseen = true;
        rig.Animator.SetFloat(H.Speed, 1f);
        if (bodyAfterStart)
        {
            // One step lets the animator start before the renderer exists; without it the body is
            // there from the beginning.
            host.Step();
        }

        var body = rig[HumanoidBone.Hips].SceneObject.AddComponent<MeshRenderer>();
        (body.Mesh, body.Material) = (Primitives.Cube(), new Material("Body"));
        // Must be read before time runs, as it is the pose that both the culled and the visible
        // phases are compared with.
        var rest = rig.Snapshot();

        // Nothing draws on this host: time runs, the pose stays at rest.
        host.RunSeconds(0.5f);
        Assert.True(rig.Animator.IsCulled);
        Assert.Equal(rest, rig.Snapshot());
        // Culling skips the posing but not the clock: of the 0.5 seconds run, more than 0.4 must
        // have counted.
        Assert.True(rig.Animator.CurrentStateTime > 0.4f);

        // Once a camera draws the body, it runs; looking away stops it where it was.
        host.World.Screen.SetSize(800, 600);
        var eye = new SceneObject("Eye");
        // Five units behind the body and unrotated, the camera looks along +Z, straight at it.
        eye.Transform.Position = new Vector3(0f, 0.5f, -5f);
        var camera = eye.AddComponent<Camera>();
        var frame = new FrameDrawList();
        for (var i = 0; i < 5; i++)
        {
            // Building the frame is what makes the body count as drawn, so it comes before the
            // step in which the animator decides whether to pose.
            host.World.Rendering.BuildFrame(frame);
            host.Step();
        }

        Assert.False(rig.Animator.IsCulled);
        Assert.NotEqual(rest, rig.Snapshot());

        // From z = -5, a point at z = -20 lies directly away from the body, so the camera no
        // longer sees it.
        eye.Transform.LookAt(new Vector3(0f, 0.5f, -20f));
        for (var i = 0; i < 5; i++)
        {
            host.World.Rendering.BuildFrame(frame);
            host.Step();
        }

        // The five frames before this give the culling time to take hold; one more drawn frame
        // then shows that the pose has stopped.
        var away = rig.Snapshot();
        host.World.Rendering.BuildFrame(frame);
        host.Step();
        Assert.True(rig.Animator.IsCulled);
        Assert.Equal(away, rig.Snapshot());
        GC.KeepAlive(camera);
    }

    [Fact]
    public void BonesAreFoundBreadthFirstAndMissingOnesAreLeftAlone()
    {
        // Only four bones exist, so the walk below also runs with the arms and the other leg
        // missing.
        var rig = new TestRig(host, only: [HumanoidBone.Hips, HumanoidBone.LegL, HumanoidBone.Spine, HumanoidBone.Head]);

        // A deeper object with a bone's name (a sticker on the boot) is not the head.
        var boot = new SceneObject("Boot", rig[HumanoidBone.LegL]);
        var sticker = new SceneObject("Head", boot.Transform);
        // Makes the animator search the hierarchy again now that a second object named Head is in
        // it.
        rig.Animator.Rebind();
        rig.Animator.SetFloat(H.Speed, 1f);
        rig.Animator.SetLookAtPosition(new Vector3(5f, 1f, 0f));
        rig.Animator.SetLookAtWeight(1f);
        host.RunSeconds(0.5f);

        // The present bones must really move, or the untouched sticker and root below would prove
        // nothing. The root is checked so that motion meant for a missing bone cannot land on it
        // unnoticed.
        Assert.True(rig.TurnOf(HumanoidBone.LegL) > 10f);
        Assert.True(rig.TurnOf(HumanoidBone.Head) > 30f);
        Assert.Equal(Quaternion.Identity, sticker.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, sticker.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, rig.Root.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Root.Transform.LocalRotation);
    }

    [Fact]
    public void PosesAreOffsetsFromEachBonesRestEvenAfterARebindMidGesture()
    {
        // Hips height and shoulder are set by hand before the first frame, so a pose written as
        // absolute values instead of offsets from rest would show up in the last two assertions.
        var rig = new TestRig(host, hipsHeight: 0.7f);
        var shoulder = new Vector3(0.3f, 0.45f, 0.05f);
        rig[HumanoidBone.ArmR].LocalPosition = shoulder;
        rig.Animator.SetTrigger(H.Hello);
        host.RunSeconds(0.8f);
        Assert.True(rig.LimbDirection(HumanoidBone.ArmR).Y > 0.3f);

        // Rebinding while the arm is up must not take that pose as the new rest.
        rig.Animator.Rebind();
        // Long enough for the gesture to end and the state to return to locomotion, where the arm
        // must hang down again. Had the raised arm become the rest pose, it would stay up.
        host.RunSeconds(3f);

        Assert.Equal(H.LocomotionState, rig.Animator.CurrentStateName);
        Assert.True(rig.LimbDirection(HumanoidBone.ArmR).Y < -0.9f);
        // The whole number 3 here means decimal places, unlike the float tolerance in the head
        // test.
        Assert.Equal(shoulder.X, rig[HumanoidBone.ArmR].LocalPosition.X, 3);
        Assert.Equal(0.7f, rig[HumanoidBone.Hips].LocalPosition.Y, 3);
    }

    [Fact]
    public void CopiesOfACharacterAnimateTheirOwnBones()
    {
        var template = SceneObject.CreateTemplate("template");
        var hips = SceneObject.CreateTemplate("Hips", template.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var spine = SceneObject.CreateTemplate("Spine", hips.Transform);
        SceneObject.CreateTemplate("ArmR", spine.Transform).Transform.LocalPosition = new Vector3(0.32f, 0.5f, 0f);
        template.AddComponent<Animator>().Controller = H.Create();

        var waving = host.World.Instantiate(template);
        var standing = host.World.Instantiate(template);
        // The copies get two frames to start before one of them receives its trigger and speed.
        host.RunFrames(2);
        waving.GetComponent<Animator>()!.SetTrigger(H.Hello);
        waving.GetComponent<Animator>()!.SetFloat(H.Speed, 1f);
        host.RunSeconds(0.8f);

        // Parameters belong to each copy: the speed set on one must not appear on the other,
        // though both come from one template and its controller.
        Assert.Equal(0f, standing.GetComponent<Animator>()!.GetFloat(H.Speed));

        Assert.Equal(H.HelloState, waving.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(H.LocomotionState, standing.GetComponent<Animator>()!.CurrentStateName);
        // The arm hangs along its own negative Y axis, so Up points up (near 1) at rest and turns
        // downwards when the arm is raised.
        Assert.True(ArmOf(waving).Up.Y < -0.3f);
        Assert.True(ArmOf(standing).Up.Y > 0.9f);
        // Animating the copies must leave the template's own bones unturned, or later copies would
        // start from a bent pose.
        Assert.Equal(Quaternion.Identity, template.Transform.Find("Hips/Spine/ArmR")!.LocalRotation);
    }

    /// <summary>
    /// The path repeats the names given to the template's objects, so renaming one there makes this
    /// lookup fail.
    /// </summary>
    private static Transform ArmOf(SceneObject character) => character.Transform.Find("Hips/Spine/ArmR")!;
}
