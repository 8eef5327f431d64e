/*
 * Checks the game's own cameras on top of the real brain and manager from the base class. Each
 * test authors a camera while its object is inactive, switches to it without a blend, runs frames,
 * and then compares targets, offsets or viewport points with values worked out by hand. The cases
 * cover the home path, the end of a match, the giant monster and the horde.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using Tundrels.Cameras;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace Tundrels.Tests.Cameras;

public sealed class GameCameraTests : CameraWorld
{
    private const float PathRadius = 10f;
    private static readonly float PathLength = 2f * MathF.PI * PathRadius;

    // Where the character is along the path and how far along one lap the target must then be.
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(20f, 30f)]
    [InlineData(57.83185f, 5f)]
    [InlineData(2f * 62.83185f + 3f, 13f)]
    [InlineData(-15f, 57.83185f)]
    public void TheHomeTargetRunsAheadOfTheCharacterAndWrapsRoundTheClosedPath(float playerPosition, float expectedDistance)
    {
        var target = new SceneObject("home target").Transform;
        var group = new SceneObject("home group").AddComponent<CameraTargetGroup>();
        group.Add(target);
        var camera = AddCamera<CameraMenuHome>("home", c =>
        {
            c.cameraTargetTransform = target;
            c.cameraTargetGroup = group;
            c.homePath = new CirclePath();
            c.distanceXZFactor = 6f;
            c.distanceYFactor = 4f;
        });
        camera.VirtualCamera.Follow = target;
        camera.VirtualCamera.Body = new FollowOffsetBody();

        // The target leads by 10 on a lap of about 62.83. From 57.83 it reaches 67.83, which wraps
        // to 5. From two laps plus 3 it comes to 13, and from -15 it comes to -5, which wraps to
        // 57.83.
        camera.UpdatePosition(playerPosition);
        camera.SwitchToCamera(0f);
        Host.Step();

        new CirclePath().Evaluate(expectedDistance, out var position, out var tangent);
        Assert.Equal(0f, Vector3.Distance(position, target.Position), 3);
        Assert.Equal(0f, Vector3.Distance(tangent, target.Forward), 3);
        // The circle is centred on the origin, so the normalised position points straight outward.
        // The offset should be 6 along it and 4 up.
        var outward = Vector3.Normalize(position);
        var offset = camera.VirtualCamera.GetBody<FollowOffsetBody>()!.FollowOffset;
        Assert.Equal(0f, Vector3.Distance((outward * 6f) + (Vector3.UnitY * 4f), offset), 3);
    }

    // The end screen's anchor, pinned in front of the real camera, or none.
    [Theory]
    [InlineData(true, 0.3f, 0.7f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void TheEndOfMatchCameraFramesThePlayerWhereTheScreenLeavesRoom(bool withAnchor, float viewportX, float viewportY)
    {
        var menus = new SceneObject("menus").AddComponent<MenuManager>();
        var endGame = new SceneObject("end game").AddComponent<EndGame>();
        menus.menuList.endGame = endGame;
        if (withAnchor)
        {
            var anchor = new SceneObject("center scene point", Camera.Transform).Transform;
            // A world point is stored as a local position, which agrees only because the camera
            // still stands unmoved at the origin. As a child, the anchor then keeps its place in
            // the view wherever the camera goes.
            anchor.LocalPosition = Camera.ViewportToWorldPoint(new Vector3(viewportX, viewportY, 10f));
            endGame.centerScenePoint = anchor;
        }

        var player = AddPlayer(new Vector3(2f, 0f, 6f));
        var win = AddCamera<CameraWin>("win");
        win.VirtualCamera.Transform.Position = new Vector3(0f, 5f, -6f);
        win.VirtualCamera.Aim = new ScreenPositionAim();
        win.SetPlayer(player);
        win.SwitchToCamera(0f);
        Host.RunFrames(3);

        // Projects the player through the real camera, so the test covers the final picture as
        // well as the point the camera says it aims for. Without an anchor that is the centre,
        // (0.5, 0.5).
        var viewport = Camera.WorldToViewportPoint(player.Transform.Position);
        Assert.Equal(viewportX, viewport.X, 3);
        Assert.Equal(viewportY, viewport.Y, 3);
        Assert.Equal(viewportX, win.TargetCenterPoint.X, 3);
        Assert.Equal(viewportY, win.TargetCenterPoint.Y, 3);
    }

    [Fact]
    public void TheGiantMonsterRigKeepsItsDirectionWhileTheMonsterStandsOnThePlayer()
    {
        var player = AddPlayer(Vector3.Zero);
        var trex = new SceneObject("trex").Transform;
        trex.Position = new Vector3(-6f, 3f, 8f);
        // Without smoothing, a jump of the monster lands at once where the test puts it.
        var camera = AddCamera<CameraGameDodgeGiantMonster>("giant monster", c => c.trexPositionSmoothTime = 1e-4f);
        camera.SetPlayerAndTrex(player, trex);
        camera.SwitchToCamera(0f);
        // Both helper transforms are kept here because they are checked again after the camera has
        // been destroyed.
        var follow = camera.TargetFollow!;
        var look = camera.TargetLook!;
        trex.Position = new Vector3(0f, 3f, 10f);
        Host.RunFrames(20);

        // The height of 3 is dropped, leaving a flat vector of length 10. The look target sits
        // halfway along it, at 5.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0f, 10f), camera.PlayerToTrex), 2);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitZ, follow.Forward), 3);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0f, 5f), look.Position), 2);

        // Only about 0.64 away on the ground, too close to give a steady direction, so the
        // previous vector of length 10 must be kept.
        trex.Position = new Vector3(0.4f, 0.2f, -0.5f);
        Host.RunFrames(20);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0f, 10f), camera.PlayerToTrex), 2);

        // At a distance of 8 the direction is usable again and the rig must turn to it instead of
        // staying frozen.
        trex.Position = new Vector3(8f, 0f, 0f);
        Host.RunFrames(20);
        Assert.Equal(0f, Vector3.Distance(new Vector3(8f, 0f, 0f), camera.PlayerToTrex), 2);

        World.Destroy(camera.SceneObject);
        // The step lets the destruction take effect. The follow and look objects belong to the
        // camera and must go with it.
        Host.Step();
        Assert.True(follow.SceneObject.IsDestroyed && look.SceneObject.IsDestroyed);
    }

    [Fact]
    public void TheHordeCameraSlidesItsAnchorSidewaysAndReframesWithinTheFrame()
    {
        var anchor = new SceneObject("anchor").Transform;
        anchor.Position = new Vector3(0f, 1f, -4f);
        var group = new SceneObject("horde group").AddComponent<CameraTargetGroup>();
        group.Add(anchor, radius: 2f);
        var camera = AddCamera<CameraGameRunAwayHorde>("horde", c =>
        {
            c.playerTransform = anchor;
            c.targetGroup = group;
        });
        var player = AddPlayer(new Vector3(0f, 0f, 20f));
        camera.SetPlayer(player);
        camera.SwitchToCamera(0f);
        Host.Step();

        player.Transform.Position = new Vector3(-3f, 0.5f, 30f);
        Host.Step();

        // Only X follows the player, to -3. The anchor keeps its own height of 1 and depth of -4
        // although the player moved in both.
        Assert.Equal(new Vector3(-3f, 1f, -4f), anchor.Position);
        // The anchor is the group's only member, so the group's position must coincide with it.
        Assert.Equal(anchor.Position, group.Transform.Position);
    }

    /// <summary>
    /// A closed path with a known answer at every distance, so expected positions and directions
    /// can be calculated exactly.
    /// </summary>
    private sealed class CirclePath : IHomePath
    {
        public float Length => PathLength;

        public void Evaluate(float distance, out Vector3 position, out Vector3 tangent)
        {
            // Arc length over radius gives the angle in radians, so distance 10 is 1 radian. The
            // tangent is the derivative of the position by distance and therefore already has
            // length 1.
            var angle = distance / PathRadius;
            position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * PathRadius;
            tangent = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        }
    }
}
