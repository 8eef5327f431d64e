/*
 * Checks how the camera manager hands the picture from one managed camera to another, and how a
 * camera wrapper turns itself on and off. Two cameras are made for each test; SwitchToCamera goes
 * through Manager, which sets the priorities and the blend that Brain then carries out as Host
 * steps. The old camera has to stay on until the blend has left it, so most tests switch, run
 * frames, and look at both cameras afterwards.
 */
using System.Numerics;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace Tundrels.Tests.Cameras;

public sealed class SwitchingTests : CameraWorld
{
    private readonly CameraGameBonusMonster first;
    private readonly CameraGameBonusMonster second;

    public SwitchingTests()
    {
        first = AddCamera<CameraGameBonusMonster>("first");
        second = AddCamera<CameraGameBonusMonster>("second");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtCreationAWrapperRestsAtTheBottomAndOnlyAStayingOneIsOn(bool stayActivate)
    {
        // stayActivate is set in the setup callback because the state checked next is decided as
        // the camera is created.
        var camera = AddCamera<CameraGameDontFall>("created", c => c.stayActivate = stayActivate);

        Assert.Equal(-1, camera.VirtualCamera.Priority);
        Assert.Equal(stayActivate, camera.activate);
        Assert.Equal(stayActivate, camera.SceneObject.ActiveSelf);

        // Deactivating clears activate in both cases, but the scene object of a staying camera
        // remains on.
        camera.Activate(force: true);
        camera.Deactivate();
        Assert.False(camera.activate);
        Assert.Equal(stayActivate, camera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASwitchBlendsToTheNewCameraAndSwitchesTheOldOffWhenTheBlendIsOver()
    {
        // A blend of zero length makes the first camera current straight away, so the blend timed
        // below runs between two known cameras.
        first.SwitchToCamera(0f);
        Host.Step();
        Assert.Same(first, Manager.CurrentManagedCamera);
        Assert.Same(first.VirtualCamera, Brain.ActiveCamera);

        var calledBack = false;
        second.SwitchToCamera(1f, callback: () => calledBack = true);
        Host.Step();
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 1f), Brain.DefaultBlend);
        Assert.Equal((-1, 1), (first.VirtualCamera.Priority, second.VirtualCamera.Priority));
        Assert.True(Brain.IsBlending);
        Assert.Same(second.VirtualCamera, Brain.ActiveCamera);

        // With the step above this makes 0.9 s of a one-second blend, just before its end. Three
        // more frames bring it to 1.2 s, past the end, when the old camera goes off and the
        // callback has run.
        Host.RunFrames(8);
        Assert.True(first.SceneObject.ActiveSelf, "The old camera went off before the blend left it.");
        Assert.False(calledBack);

        Host.RunFrames(3);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(Brain.IsBlending);
        Assert.True(calledBack);
    }

    [Fact]
    public void SwitchingToTheCurrentCameraAgainStartsNoNewBlend()
    {
        first.SwitchToCamera(0.5f);
        Host.Step();

        first.SwitchToCamera(3f, CameraBlendStyle.EaseIn);

        // The second request asked for 3 s and EaseIn; the blend still holds 0.5 s and the default
        // style, so the request was dropped whole.
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 0.5f), Brain.DefaultBlend);
        Assert.True(first.activate);
    }

    [Fact]
    public void SwitchingToNoCameraSwitchesTheCurrentOneOffAndLeavesNoneCurrent()
    {
        first.SwitchToCamera(0f);
        Host.Step();

        // Goes to Manager directly, since there is no camera to call the switch on.
        Manager.SwitchToCamera(null, 0f, CameraBlendStyle.EaseInOut, null);
        Host.Step();

        Assert.Null(Manager.CurrentManagedCamera);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(-1, first.VirtualCamera.Priority);
    }

    [Fact]
    public void ACameraMadeCurrentAgainBeforeItsSwitchOffStaysOn()
    {
        first.SwitchToCamera(0f);
        Host.Step();
        second.SwitchToCamera(1f);
        Host.RunFrames(5);

        // The switch to second left first waiting to be turned off about a second later. Coming
        // back after half a second must cancel that, or first would go dark while current. The 20
        // frames run past both blends.
        first.SwitchToCamera(1f);
        Host.RunFrames(20);

        Assert.Same(first, Manager.CurrentManagedCamera);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Same(first.VirtualCamera, Brain.ActiveCamera);
    }

    [Fact]
    public void ActivationPlacesTheCameraAtOnceBeforeAnyFrameRuns()
    {
        var anchor = new SceneObject("anchor").Transform;
        anchor.Position = new Vector3(0f, 4f, -8f);
        var camera = AddCamera<CameraGameMonsterAttack>("monster attack", c => c.playerTransform = anchor);
        var player = AddPlayer(new Vector3(3f, 0f, 5f));
        camera.SetPlayer(player);

        // No frame is run after this call, so the placing has to happen inside Activate. The
        // anchor takes the player's X, from 0 to 3, and keeps its own height and depth of 4 and
        // −8.
        camera.Activate();

        Assert.Equal(new Vector3(3f, 4f, -8f), anchor.Position);
        Assert.Same(anchor, camera.VirtualCamera.Follow);
    }
}
