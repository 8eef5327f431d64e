/*
 * Checks that dragging a finger turns an object about an axis, by an amount and sign that depend
 * on the camera's view. The constructor builds the input, a camera, an axis and the turntable for
 * each test. Tests drag with Press and Lift, let time run so that the turn can finish, and compare
 * the final rotation through AssertYaw.
 */
using System.Numerics;
using MiraboltTools.TouchInput;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.Input;

public sealed class TouchRotationTests : TouchWorld
{
    private static readonly Vector2 Centre = new(270f, 480f);
    private static readonly float Centimetre = Device.PxPerCm;

    private readonly Transform view;
    private readonly TouchRotation rotation;

    public TouchRotationTests()
    {
        StartInput();
        view = new SceneObject("camera").AddComponent<Camera>().Transform;
        var owner = new SceneObject("turntable");
        // Kept inactive until the camera and axis are set, so the component does not become active
        // without them.
        owner.SetActive(false);
        rotation = owner.AddComponent<TouchRotation>();
        rotation.camera = view.SceneObject.GetComponent<Camera>();
        rotation.axis = new SceneObject("axis").Transform;
        owner.SetActive(true);
    }

    // 10° per centimetre, the positive way about up when the drag, seen through the camera, runs
    // against the axis's right. The object keeps the turn it started with.
    [Theory]
    [InlineData(0f, 2f, 0f, 0f, -20f)]
    [InlineData(0f, -1f, 0f, 0f, 10f)]
    [InlineData(0f, 0f, 3f, 0f, 0f)]
    [InlineData(180f, 2f, 0f, 0f, 20f)]
    [InlineData(90f, 2f, 0f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 30f, 10f)]
    public void DraggingTurnsTheObjectAboutTheAxisAsSeenOnScreen(float cameraYaw, float acrossCm, float upCm, float startYaw, float expectedYaw)
    {
        view.Rotation = Rotations.Euler(0f, cameraYaw, 0f);
        rotation.Transform.LocalRotation = Rotations.Euler(0f, startYaw, 0f);
        var drag = new Vector2(acrossCm, upCm) * Centimetre;

        // Two equal frames make up the drag, so the expected yaw is for their sum: 2 cm to the
        // right from a start of 30° gives 30 - 20 = 10°.
        Press(0, Centre, Centre + (drag / 2f), Centre + drag);
        Lift(0);
        Host.RunSeconds(3f);

        AssertYaw(expectedYaw);
    }

    [Fact]
    public void OnlyAFingerThatGoesDownInsideTheLimitTurnsTheObject()
    {
        rotation.rectTransformLimit = new Rect(0f, 0f, 100f, 100f);

        Press(0, Centre, Centre + new Vector2(Centimetre, 0f));
        Lift(0);
        // Time runs here too, so a turn that began late would still be seen.
        Host.RunSeconds(1f);
        AssertYaw(0f);

        Press(0, new Vector2(50f, 50f), new Vector2(50f + Centimetre, 50f));
        Lift(0);
        Host.RunSeconds(3f);
        AssertYaw(-10f);
    }

    private void AssertYaw(float degrees)
    {
        // Whole rotations are compared, so a tilt about another axis fails as well as a wrong yaw.
        var expected = Rotations.AngleAxis(degrees, Vector3.UnitY);
        var off = Rotations.Angle(expected, rotation.Transform.LocalRotation);
        Assert.True(off < 0.05f, $"{off}° away from a yaw of {degrees}°");
    }
}
